/*
 * Checks where saved data and cached files go, and how the data folder is made. Both Resolve
 * methods get the environment as a lookup function, so the tests never change the process's own
 * variables. The data folder comes from the option, then XDG, then home; the cache folder has no
 * option and may end as null. TryCreate reports failure through its result and a reason instead of
 * throwing.
 */
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/home/ann", "/srv/saves")]
    [InlineData("/srv/saves/", null, "/home/ann", "/srv/saves/")]
    [InlineData(null, "/xdg/data", "/home/ann", "/xdg/data/tilestack")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/tilestack")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/tilestack")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/tilestack")]
    [InlineData("  ", "/xdg", "/home/ann", "/xdg/tilestack")]
    // The XDG base-directory rules: a relative $XDG_DATA_HOME is invalid and ignored.
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/tilestack")]
    public void ResolvesTheOptionThenXdgThenHome(string? option, string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        // A given option is used as it stands, even with its trailing slash, while "tilestack" is
        // added to an XDG or home path. A blank option counts as not given.
        Assert.Equal(expected, DataFolder.Resolve(option, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("/xdg/cache", "/home/ann", "/xdg/cache/tilestack")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/tilestack")]
    [InlineData("", "/home/ann", "/home/ann/.cache/tilestack")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache/tilestack")]
    // Nowhere known to keep it: the start goes on without a cache rather than writing into the current folder.
    [InlineData(null, null, null)]
    [InlineData("relative/cache", "relative/home", null)]
    public void TheCacheFolderFollowsXdgThenHome(string? xdgCacheHome, string? home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome, ["HOME"] = home };

        // A relative home is refused just like a relative XDG path, so the last row has nothing
        // left and gives null.
        Assert.Equal(expected, CacheFolder.Resolve(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void ARelativeOptionIsTakenFromTheCurrentFolder()
    {
        // The lookup knows no variable, so the result can only come from the option.
        string resolved = DataFolder.Resolve("saves", _ => null);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
    }

    [Fact]
    public void TryCreateMakesTheFolderAndItsParents()
    {
        using var temp = new TempFolder();
        string folder = temp.Combine("x", "y");

        Assert.True(DataFolder.TryCreate(folder, out string? reason));
        Assert.Null(reason);
        Assert.True(Directory.Exists(folder));
        // A folder that already exists counts as success, as it will on later starts.
        Assert.True(DataFolder.TryCreate(folder, out _));
    }

    [Fact]
    public void TryCreateNamesTheFileInTheWay()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("f");
        File.WriteAllText(file, "");

        // The file sits two levels above the requested folder. The reason must name that file,
        // since it is what the user has to move.
        Assert.False(DataFolder.TryCreate(Path.Combine(file, "a", "b"), out string? reason));
        Assert.Equal($"{file} is a file, not a folder", reason);
    }
}
