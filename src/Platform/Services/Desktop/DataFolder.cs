using System.Diagnostics.CodeAnalysis;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>Where the player's saved data and the log live on a desktop, following the XDG base directories.</summary>
public static class DataFolder
{
    /// <summary>The folder's name below the XDG data home.</summary>
    public const string AppFolderName = "tilestack";

    /// <summary>
    /// The <c>--data-dir</c> value when given; else <c>$XDG_DATA_HOME/tilestack</c>; else
    /// <c>~/.local/share/tilestack</c>. Always a full path. Creates nothing; see <see cref="TryCreate"/>.
    /// </summary>
    public static string Resolve(string? dataDirOption) => Resolve(dataDirOption, Environment.GetEnvironmentVariable);

    /// <summary><see cref="Resolve(string?)"/> with the environment given, for tests.</summary>
    public static string Resolve(string? dataDirOption, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
            return Path.GetFullPath(dataDirOption);

        // The XDG base-directory rules say a relative $XDG_DATA_HOME is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(Path.GetFullPath(dataHome), AppFolderName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
            home = Path.GetTempPath();
        return Path.Combine(Path.GetFullPath(home), ".local", "share", AppFolderName);
    }

    /// <summary>Creates the folder and its parents; false with a short reason when that fails.</summary>
    public static bool TryCreate(string folder, [NotNullWhen(false)] out string? reason)
    {
        try
        {
            Directory.CreateDirectory(folder);
            reason = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = FileInTheWay(folder) is { } file ? $"{file} is a file, not a folder" : e.Message.TrimEnd('.');
            return false;
        }
    }

    /// <summary>The nearest existing part of <paramref name="folder"/>'s path when that is a file.</summary>
    private static string? FileInTheWay(string folder)
    {
        try
        {
            for (string? path = Path.GetFullPath(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            {
                if (File.Exists(path))
                    return path;
                if (Directory.Exists(path))
                    return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
        return null;
    }
}
