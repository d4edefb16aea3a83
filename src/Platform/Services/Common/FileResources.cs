using System.Text;

namespace Tilestack.Platform.Services.Common;

/// <summary>
/// Text resources read from <c>&lt;root&gt;/&lt;path&gt;.txt</c> as UTF-8, exactly as stored: line ends are kept
/// (level files use CR LF); only a leading byte-order mark is dropped.
/// </summary>
public sealed class FileResources : IResources
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public FileResources(string rootFolder)
    {
        RootFolder = Path.GetFullPath(rootFolder);
    }

    /// <summary>The folder resource paths are relative to.</summary>
    public string RootFolder { get; }

    /// <summary>Resources from <see cref="ResourceFolder.Find"/>.</summary>
    /// <exception cref="DirectoryNotFoundException">No <c>content/Resources</c> folder could be found.</exception>
    public static FileResources FromDefaultFolder() =>
        new(ResourceFolder.Find() ?? throw new DirectoryNotFoundException(
            $"No {ResourceFolder.RelativePath} folder next to or above {AppContext.BaseDirectory}."));

    public string? LoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string? file = FileFor(path);
        if (file == null)
            return null;
        try
        {
            using var reader = new StreamReader(file, Utf8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            // The interface promises an IOException for a resource that exists but can't be read.
            throw new IOException($"Resource '{path}' could not be read: {e.Message}", e);
        }
    }

    /// <summary>The file a resource path names, or null when the path would leave the root.</summary>
    internal string? FileFor(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path))
            return null;
        foreach (string part in path.Split('/', '\\'))
        {
            if (part is "" or "." or "..")
                return null;
        }
        return Path.Combine(RootFolder, path + ".txt");
    }
}
