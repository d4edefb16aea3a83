namespace Tilestack.Game.Play;

/// <summary>
/// The holder's tiles grouped by type, walked in table order. A new group takes the place of the
/// group dropped most recently whose place is still free, else it goes to the end; the hint's
/// tie-break between equal groups depends on exactly this order.
/// </summary>
public sealed class HolderGroups<T>
{
    private readonly List<int> _keys = new();
    private readonly List<List<T>?> _groups = new();
    private readonly Stack<int> _freePlaces = new();

    /// <summary>Number of groups present, empty ones included.</summary>
    public int Count { get; private set; }

    public bool ContainsKey(int type) => Find(type) >= 0;

    public bool TryGetValue(int type, out List<T> group)
    {
        int at = Find(type);
        group = at >= 0 ? _groups[at]! : null!;
        return at >= 0;
    }

    /// <summary>Appends <paramref name="item"/> to its type's group, making the group when it is missing.</summary>
    public void Add(int type, T item)
    {
        int at = Find(type);
        if (at < 0)
        {
            var group = new List<T>(3);
            if (_freePlaces.Count > 0)
            {
                at = _freePlaces.Pop();
                _keys[at] = type;
                _groups[at] = group;
            }
            else
            {
                at = _keys.Count;
                _keys.Add(type);
                _groups.Add(group);
            }
            Count++;
        }
        _groups[at]!.Add(item);
    }

    /// <summary>Drops a type's group; its place is the next one a new group takes.</summary>
    public bool Remove(int type)
    {
        int at = Find(type);
        if (at < 0) return false;
        _groups[at] = null;
        _freePlaces.Push(at);
        Count--;
        return true;
    }

    /// <summary>Forgets every group and every place.</summary>
    public void Clear()
    {
        _keys.Clear();
        _groups.Clear();
        _freePlaces.Clear();
        Count = 0;
    }

    /// <summary>The groups in table order, as (type, tiles).</summary>
    public IEnumerable<(int Type, List<T> Tiles)> InOrder()
    {
        for (int i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            if (g != null) yield return (_keys[i], g);
        }
    }

    /// <summary>Places of the table, for allocation-free walks: group at <paramref name="place"/> or null.</summary>
    public int PlaceCount => _groups.Count;

    public List<T>? GroupAt(int place, out int type)
    {
        type = _keys[place];
        return _groups[place];
    }

    private int Find(int type)
    {
        for (int i = 0; i < _groups.Count; i++)
        {
            if (_groups[i] != null && _keys[i] == type) return i;
        }
        return -1;
    }
}
