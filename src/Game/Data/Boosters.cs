using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>The booster counts under "HINT", "UNDO" and "SHUFFLE", read from the store each time.</summary>
public sealed class Boosters
{
    private readonly IKeyValueStore _store;

    internal Boosters(IKeyValueStore store) => _store = store;

    /// <summary>Raised with the booster and its new count after every change.</summary>
    public event Action<Booster, int>? Changed;

    public int Count(Booster booster) => _store.GetInt(Key(booster));

    /// <summary>Adds <paramref name="times"/>; a use passes -1.</summary>
    public void Add(Booster booster, int times)
    {
        string key = Key(booster);
        // Kept within the integer range, so a huge gift can never turn a count negative.
        long sum = (long)_store.GetInt(key) + times;
        int count = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        _store.SetInt(key, count);
        Changed?.Invoke(booster, count);
    }

    private static string Key(Booster booster) => booster switch
    {
        Booster.Hint => StoredKeys.Hint.Name,
        Booster.Undo => StoredKeys.Undo.Name,
        _ => StoredKeys.Shuffle.Name,
    };
}
