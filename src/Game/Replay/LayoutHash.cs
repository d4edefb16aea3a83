using System.Text;

namespace Tilestack.Game.Replay;

/// <summary>A fingerprint of a level file's text: a replay of a level that has changed since would play another board.</summary>
public static class LayoutHash
{
    /// <summary>FNV-1a over the UTF-8 bytes; 0 stands for "no file".</summary>
    public static ulong Of(string? text)
    {
        if (text == null) return 0;
        ulong hash = 14695981039346656037UL;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash == 0 ? 1 : hash;
    }
}
