/*
 * Covers loading text resources from a folder or from memory, and the search for that folder.
 * Resource paths have no extension: the file loader adds `.txt`, decodes UTF-8 and answers null
 * for what is absent or lies outside its root. ResourceFolder.Find takes the executable's folder
 * first and the current folder second. The file tests build their own tree in a temporary folder,
 * which Dispose removes after each test.
 */
using System.Text;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Common;

public sealed class FileResourcesTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Takes bytes rather than text so that a test controls line ends and byte order marks exactly.
    /// Parent folders are created first, since writing a file does not create them.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        string path = _root.Combine(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void ReadsTheTextExactlyAsStoredKeepingCrLf()
    {
        const string level = "40\r\n0-1-2\r\n3-3-4\r\n0-0-1\r\n120\r\n3\r\n";
        Write("Level/12.txt", Encoding.UTF8.GetBytes(level));

        Assert.Equal(level, new FileResources(_root.Path).LoadText("Level/12"));
    }

    [Fact]
    public void DecodesUtf8AndDropsAByteOrderMark()
    {
        // The first three bytes are the UTF-8 byte order mark. It must not turn up as a character
        // in front of the "é".
        Write("Daily/1.txt", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("é\n✓")]);

        Assert.Equal("é\n✓", new FileResources(_root.Path).LoadText("Daily/1"));
    }

    [Theory]
    [InlineData("Level/999")]
    [InlineData("Nowhere/1")]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("Level/../../escape")]
    [InlineData("/etc/passwd")]
    public void AbsentOrOutsideResourcesAreNull(string path)
    {
        // The resources live one level down, with a file beside them that a path could try to reach.
        File.WriteAllText(_root.Combine("escape.txt"), "outside");
        // A real resource under the root, so a null below comes from the path asked for and not
        // from a missing root.
        Write("res/Level/1.txt", [(byte)'1']);

        Assert.Null(new FileResources(_root.Combine("res")).LoadText(path));
    }

    [Fact]
    public void AResourceThatCannotBeReadThrowsIOException()
    {
        // A folder where the file should be: it exists but can't be read as text, even by root.
        Directory.CreateDirectory(_root.Combine("Level", "7.txt"));

        // Being unreadable must stay distinct from being absent, which gives null.
        Assert.ThrowsAny<IOException>(() => new FileResources(_root.Path).LoadText("Level/7"));
    }

    [Fact]
    public void TheFolderBesideTheExecutableComesFirst()
    {
        string baseDir = _root.Combine("app");
        string beside = Path.Combine(baseDir, "content", "Resources");
        Directory.CreateDirectory(beside);
        Directory.CreateDirectory(_root.Combine("repo", "content", "Resources"));

        // Both places hold a resource folder, so only the order of the search decides.
        Assert.Equal(beside, ResourceFolder.Find(baseDir, _root.Combine("repo")));
    }

    [Fact]
    public void ItNeverWalksUpFromTheCurrentFolder()
    {
        // Whoever picks the folder the game starts in must not pick its levels.
        string repo = _root.Combine("repo");
        string planted = Path.Combine(repo, "content", "Resources");
        Directory.CreateDirectory(planted);
        string deep = Path.Combine(repo, "tests", "X", "bin", "Release", "net10.0");
        Directory.CreateDirectory(deep);

        // The planted folder is five levels above the current folder, and the executable's folder
        // has none above it, so null is the only right answer.
        Assert.Null(ResourceFolder.Find(_root.Combine("elsewhere"), deep));
    }

    [Fact]
    public void OrUpFromTheExecutable()
    {
        string repo = _root.Combine("repo");
        string found = Path.Combine(repo, "content", "Resources");
        Directory.CreateDirectory(found);
        string deep = Path.Combine(repo, "bin", "net10.0");
        Directory.CreateDirectory(deep);

        // The search climbs from net10.0 through bin to repo, where content/Resources exists.
        Assert.Equal(found, ResourceFolder.Find(deep, _root.Combine("cwd-without")));
    }

    [Fact]
    public void MemoryResourcesHoldTextsByPath()
    {
        var resources = new MemoryResources(new Dictionary<string, string> { ["Level/1"] = "a\r\nb" });
        resources["Daily/3"] = "c";

        Assert.Equal("a\r\nb", resources.LoadText("Level/1"));
        Assert.Equal("c", resources.LoadText("Daily/3"));
        Assert.Null(resources.LoadText("Level/2"));
        // Storing null makes the path read as absent again.
        resources["Daily/3"] = null;
        Assert.Null(resources.LoadText("Daily/3"));
    }
}
