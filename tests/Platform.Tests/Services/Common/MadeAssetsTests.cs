/*
 * Tests a disk cache for pictures and sounds that the game makes by code. PixelsOf and ClipOf
 * return the kept copy if it is intact; otherwise they call the given factory and keep its result
 * through the same files that Keep and Read handle directly. Trouble with the disk is logged and
 * never costs the caller its asset. Each build has its own folder, and ForgetOtherBuilds removes
 * those of the others. The tests count factory calls to tell a cached answer from a new one.
 */
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Common;

public sealed class MadeAssetsTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each call gives a new object on the same folder, so nothing held in memory carries over and
    /// a second call acts like a later start of the game.
    /// </summary>
    private MadeAssets Assets() => new(_temp.Combine("made-test"), _log);

    /// <summary>
    /// Makes four bytes per pixel in a pattern that depends on the seed, so mixed-up pictures don't
    /// compare equal. The cast keeps the low 8 bits: with seed 11, byte 35 is 11 + 245 = 256 and
    /// becomes 0.
    /// </summary>
    private static byte[] Picture(int width, int height, byte seed)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(seed + i * 7);
        return pixels;
    }

    [Fact]
    public void A_later_start_reads_what_an_earlier_one_painted_without_painting_it()
    {
        int painted = 0;
        byte[] Paint()
        {
            painted++;
            return Picture(5, 3, 11);
        }

        var first = Assets().PixelsOf("menu-play", 5, 3, Paint);
        var again = Assets().PixelsOf("menu-play", 5, 3, Paint);

        Assert.Equal(1, painted);
        Assert.Equal(first, again);
        // Another size under the same name is another picture.
        Assert.Equal(Picture(3, 5, 2), Assets().PixelsOf("menu-play", 3, 5, () => Picture(3, 5, 2)));
        // Finding no copy yet is normal and must not be logged.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_full_screen_picture_is_painted_each_time_and_not_kept()
    {
        // 800 x 800 pixels of 4 bytes make 2,560,000 bytes, which is more than the cache keeps for
        // one picture.
        int side = 800, painted = 0;
        byte[] Paint()
        {
            painted++;
            return new byte[side * side * 4];
        }

        Assets().PixelsOf("theme-bg-1", side, side, Paint);
        Assets().PixelsOf("theme-bg-1", side, side, Paint);

        Assert.Equal(2, painted);
        // The folder is not even created when nothing is kept.
        Assert.False(Directory.Exists(_temp.Combine("made-test")));
    }

    [Fact]
    public void A_kept_clip_comes_back_with_its_samples_and_rate()
    {
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue + 1, 1234];
        Assets().ClipOf("Tap", () => new AudioClip("Tap", samples, 22050));

        // This factory throws, so the clip can only have come from the file.
        var clip = Assets().ClipOf("Tap", () => throw new InvalidOperationException("made again"));

        Assert.Equal("Tap", clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(samples, clip.Samples);
    }

    /// <summary>
    /// Pairs a phrase that the log line must contain with a way to spoil the file: cut to 10 bytes,
    /// first byte changed, one byte added, byte 30 changed, emptied. The phrase shows which check
    /// caught the damage.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "shorter than its header", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..10]) },
        { "not a kept asset", path => Change(path, 0) },
        { "header says", path => File.WriteAllBytes(path, [.. File.ReadAllBytes(path), 0]) },
        { "checksum", path => Change(path, 30) },
        { "shorter than its header", path => File.WriteAllBytes(path, []) },
    };

    /// <summary>
    /// Flips a single bit, so the byte surely differs while the file's length stays the same.
    /// </summary>
    private static void Change(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0x10;
        File.WriteAllBytes(path, bytes);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_copy_is_said_painted_again_and_written_anew(string why, Action<string> damage)
    {
        var picture = Picture(4, 4, 3);
        Assets().PixelsOf("ui-star", 4, 4, () => picture);
        // The file name carries the size as well as the name, which is why another size is another
        // entry.
        damage(_temp.Combine("made-test", "ui-star-4x4.rgba"));

        int painted = 0;
        var read = Assets().PixelsOf("ui-star", 4, 4, () =>
        {
            painted++;
            return picture;
        });

        Assert.Equal(1, painted);
        Assert.Equal(picture, read);
        var line = Assert.Single(_log.Lines);
        Assert.Contains("ui-star-4x4.rgba", line);
        Assert.Contains(why, line);
        // Written anew, so the start after it reads it again.
        Assert.Equal(picture, Assets().PixelsOf("ui-star", 4, 4, () => throw new InvalidOperationException("painted again")));
    }

    [Fact]
    public void A_copy_of_another_length_is_not_taken_for_the_picture()
    {
        var assets = Assets();
        // The entry is intact but holds 12 bytes, while a 2 x 2 picture needs 2 * 2 * 4 = 16. Only
        // the length the caller asks for can reject it.
        assets.Keep("odd-2x2.rgba", new byte[12]);

        Assert.Null(assets.Read("odd-2x2.rgba", 16));
        Assert.Contains("where 16 are wanted", Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_folder_that_refuses_writes_is_said_once_and_the_art_is_still_made()
    {
        // A file where the folder should be: nothing can be created under it.
        string blocked = _temp.Combine("blocked");
        File.WriteAllText(blocked, "");
        // One object serves both pictures because the test is about the second failed write adding
        // no line.
        var assets = new MadeAssets(Path.Combine(blocked, "made-x"), _log);

        Assert.Equal(Picture(2, 2, 1), assets.PixelsOf("a", 2, 2, () => Picture(2, 2, 1)));
        Assert.Equal(Picture(2, 2, 2), assets.PixelsOf("b", 2, 2, () => Picture(2, 2, 2)));

        Assert.Contains("cannot be kept", Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/entry")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void A_name_that_could_leave_the_folder_is_not_kept(string name)
    {
        var assets = Assets();
        assets.Keep(name, [1, 2, 3]);

        // A wanted length of -1 accepts any length, so null here is due to the name alone.
        Assert.Null(assets.Read(name, -1));
        // Looks through the whole temporary tree, so a file written outside the cache folder but
        // inside the tree would show up too.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_temp.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Each_build_has_a_folder_of_its_own_and_drops_the_others()
    {
        var game = MadeAssets.For(_temp.Path, _log, typeof(MadeAssets).Assembly);
        // The folder depends on the assemblies passed in: the same one gives the same folder, and
        // adding a second gives another.
        var other = MadeAssets.For(_temp.Path, _log, typeof(MadeAssets).Assembly, typeof(MadeAssetsTests).Assembly);
        Assert.Equal(game.Folder, MadeAssets.For(_temp.Path, _log, typeof(MadeAssets).Assembly).Folder);
        Assert.NotEqual(game.Folder, other.Folder);

        game.Keep("mine", [1]);
        other.Keep("old", [2]);
        // This file and the folder after it share the parent but are no build's folder, so the
        // clean-up must leave them alone.
        File.WriteAllText(_temp.Combine("start-home.jit"), "kept");
        Directory.CreateDirectory(_temp.Combine("mesa_shader_cache"));

        game.ForgetOtherBuilds();

        // Sorted by ordinal because the file system promises no order.
        Assert.Equal(
            [Path.GetFileName(game.Folder), "mesa_shader_cache", "start-home.jit"],
            Directory.EnumerateFileSystemEntries(_temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal([1], game.Read("mine", -1));
    }
}
