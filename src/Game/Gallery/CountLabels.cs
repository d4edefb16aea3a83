namespace Tilestack.Game.Gallery;

/// <summary>
/// Strings for a counter shown in a text, made once per value and kept: a counter that changes
/// every second or every frame then shows each value without allocating.
/// </summary>
internal sealed class CountLabels
{
    private readonly string _prefix;
    private readonly string _suffix;
    private readonly string?[] _cache;

    public CountLabels(string prefix, string suffix, int capacity)
    {
        _prefix = prefix;
        _suffix = suffix;
        _cache = new string?[capacity];
    }

    public string Get(int value)
    {
        if ((uint)value >= (uint)_cache.Length) return _prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + _suffix;
        return _cache[value] ??= _prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + _suffix;
    }
}
