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
    // Groups whose making was taken back, ready for the next new group; looking ahead makes and unmakes many.
    private readonly Stack<List<T>> _spare = new();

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
    public void Add(int type, T item) => Add(type, item, out _, out _);

    /// <summary>As <see cref="Add(int, T)"/>, handing back the group; <paramref name="created"/> tells whether it is new and <paramref name="reusedPlace"/> whether it took a dropped group's place.</summary>
    internal List<T> Add(int type, T item, out bool created, out bool reusedPlace)
    {
        reusedPlace = false;
        created = false;
        int at = Find(type);
        if (at < 0)
        {
            var group = _spare.Count > 0 ? _spare.Pop() : new List<T>(3);
            if (_freePlaces.Count > 0)
            {
                at = _freePlaces.Pop();
                _keys[at] = type;
                _groups[at] = group;
                reusedPlace = true;
            }
            else
            {
                at = _keys.Count;
                _keys.Add(type);
                _groups.Add(group);
            }
            Count++;
            created = true;
        }
        var list = _groups[at]!;
        list.Add(item);
        return list;
    }

    /// <summary>Takes back the latest <see cref="Add(int, T, out bool, out bool)"/> of <paramref name="type"/>, group table and places included.</summary>
    internal void RetractAdd(int type, bool created, bool reusedPlace)
    {
        int at = Find(type);
        var group = _groups[at]!;
        group.RemoveAt(group.Count - 1);
        if (!created) return;
        _spare.Push(group);
        if (reusedPlace)
        {
            _groups[at] = null;
            _freePlaces.Push(at);
        }
        else
        {
            _keys.RemoveAt(at);
            _groups.RemoveAt(at);
        }
        Count--;
    }

    /// <summary>As <see cref="Remove(int)"/>, handing back the dropped group for <see cref="RetractRemove"/>.</summary>
    internal List<T>? Drop(int type)
    {
        int at = Find(type);
        if (at < 0) return null;
        var group = _groups[at];
        _groups[at] = null;
        _freePlaces.Push(at);
        Count--;
        return group;
    }

    /// <summary>Takes back the latest <see cref="Drop"/>: the group returns to its place.</summary>
    internal void RetractRemove(int type, List<T> group)
    {
        int at = _freePlaces.Pop();
        _keys[at] = type;
        _groups[at] = group;
        Count++;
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
