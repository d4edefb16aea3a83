namespace Tilestack.Platform.Services.Headless;

/// <summary>Text resources held in a dictionary, keyed by path without extension ("Level/12").</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> _texts;

    public MemoryResources(IEnumerable<KeyValuePair<string, string>>? texts = null)
    {
        _texts = new Dictionary<string, string>(texts ?? [], StringComparer.Ordinal);
    }

    /// <summary>Sets (or, with null, removes) the text of a path.</summary>
    public string? this[string path]
    {
        get => LoadText(path);
        set
        {
            if (value == null)
                _texts.Remove(path);
            else
                _texts[path] = value;
        }
    }

    public string? LoadText(string path) => _texts.GetValueOrDefault(path);
}
