using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>The coin balance, cached and stored under "COIN" at every change.</summary>
public sealed class Wallet
{
    private readonly IKeyValueStore _store;
    private int _coin;

    internal Wallet(IKeyValueStore store) => _store = store;

    /// <summary>Raised with the new balance after every change, once it is stored.</summary>
    public event Action<int>? Changed;

    public int Coin
    {
        get => _coin;
        set
        {
            _coin = value;
            _store.SetInt(StoredKeys.Coin.Name, value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// Pays <paramref name="amount"/> coins. The balance stops at the integer limit: a wrapped sum would turn
    /// a rich player's balance negative and lock every purchase.
    /// </summary>
    public void Add(int amount)
    {
        if (amount <= 0) return;
        Coin = amount > int.MaxValue - _coin ? int.MaxValue : _coin + amount;
    }

    /// <summary>Reads the stored balance into the cache; the settings store does it once when it is created.</summary>
    internal void Load()
    {
        int stored = _store.GetInt(StoredKeys.Coin.Name);
        if (stored == _coin) return;
        _coin = stored;
        Changed?.Invoke(stored);
    }
}
