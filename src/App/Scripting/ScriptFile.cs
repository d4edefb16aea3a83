using System.Text;

namespace Tilestack.App.Scripting;

/// <summary>
/// Reads a <c>--script</c> file with a cap on its size. A route is a few hundred lines; reading stops
/// one byte past the cap, so an endless device file (/dev/zero) or a huge file is refused at once
/// instead of filling memory.
/// </summary>
public static class ScriptFile
{
    /// <summary>Bytes a script may hold.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <returns>The text, or null with the reason it was refused.</returns>
    public static (string? Text, string? Problem) Read(string path, int maxBytes = MaxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var bytes = new MemoryStream();
        while (bytes.Length <= maxBytes)
        {
            int want = (int)Math.Min(buffer.Length, maxBytes + 1 - bytes.Length);
            int read = stream.Read(buffer, 0, want);
            if (read == 0) break;
            bytes.Write(buffer, 0, read);
        }
        if (bytes.Length > maxBytes) return (null, $"it is larger than {maxBytes / 1024} KB");
        return (new UTF8Encoding(false).GetString(bytes.GetBuffer(), 0, (int)bytes.Length).TrimStart('\uFEFF'), null);
    }
}
