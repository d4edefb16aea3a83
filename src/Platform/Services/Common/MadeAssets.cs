using System.Buffers.Binary;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tilestack.Platform.Services.Common;

/// <summary>
/// The pictures and sounds the game paints and synthesises itself, kept on disk from one start to the
/// next: reading a few megabytes back is much cheaper than making them again on the way to the first
/// frame. The folder's name carries the build of the code that made them, so a new build never reads an
/// old build's art; what the folder holds can be deleted at any time. A copy that is missing, damaged or
/// of the wrong size is made again and written anew, so the worst a bad file costs is the time it saved.
/// </summary>
/// <remarks>
/// One file an entry: a header of magic, payload length and checksum, then the payload. A file is
/// written beside its place and renamed into it, so a start killed halfway leaves no half entry.
/// </remarks>
public sealed class MadeAssets
{
    private const uint Magic = 0x414D5354; // "TSMA", little-endian
    private const int HeaderSize = 20;
    private const string FolderPrefix = "made-";

    private static volatile MadeAssets? _current;

    private readonly ILog _log;
    private int _writeRefused;

    public MadeAssets(string folder, ILog log)
    {
        Folder = folder;
        _log = log;
    }

    /// <summary>The kept assets of this run; null keeps nothing, as in tests and tools.</summary>
    public static MadeAssets? Current => _current;

    /// <summary>Set once, before anything is painted; every later painting reads and writes through it.</summary>
    public static void Use(MadeAssets? assets) => _current = assets;

    public string Folder { get; }

    /// <summary>
    /// The folder for this build of <paramref name="code"/> in <paramref name="cacheFolder"/>. Every build gets
    /// a module version of its own, and an unchanged deterministic build keeps it.
    /// </summary>
    public static MadeAssets For(string cacheFolder, ILog log, params Assembly[] code)
    {
        var versions = code.SelectMany(a => a.ManifestModule.ModuleVersionId.ToByteArray()).ToArray();
        return new MadeAssets(Path.Combine(cacheFolder, $"{FolderPrefix}{Fingerprint(versions):x16}"), log);
    }

    /// <summary>What <paramref name="paint"/> gives, through this run's kept assets when there are any.</summary>
    public static byte[] Pixels(string name, int width, int height, Func<byte[]> paint) =>
        _current is { } assets ? assets.PixelsOf(name, width, height, paint) : paint();

    /// <summary>What <paramref name="make"/> gives, through this run's kept assets when there are any.</summary>
    public static AudioClip Clip(string name, Func<AudioClip> make) =>
        _current is { } assets ? assets.ClipOf(name, make) : make();

    /// <summary>
    /// The largest picture kept, in bytes. A full-screen backdrop is 8 MB, and there are sixteen of them; each
    /// is painted on a worker ahead of the screen that shows it, so keeping them would fill the disk for
    /// little. Everything the first screens show is far smaller.
    /// </summary>
    public const int MaxKeptPicture = 2 * 1024 * 1024;

    /// <summary>The picture from its kept copy when there is a good one; else painted, and kept for the next start.</summary>
    public byte[] PixelsOf(string name, int width, int height, Func<byte[]> paint)
    {
        if ((long)width * height * 4 > MaxKeptPicture) return paint();
        return Kept($"{name}-{width}x{height}.rgba", width * height * 4, bytes => bytes, paint, pixels => pixels);
    }

    /// <summary>The clip from its kept copy when there is a good one; else made, and kept for the next start.</summary>
    public AudioClip ClipOf(string name, Func<AudioClip> make) =>
        // The rate goes first, as four bytes; the samples follow.
        Kept($"{name}.pcm", -1, bytes =>
        {
            int rate = bytes.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;
            if (rate <= 0 || bytes.Length % 2 != 0) return null;
            var samples = new short[(bytes.Length - 4) / 2];
            bytes.AsSpan(4).CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
            return new AudioClip(name, samples, rate);
        }, make, clip =>
        {
            var payload = new byte[4 + clip.Samples.Length * 2];
            BinaryPrimitives.WriteInt32LittleEndian(payload, clip.SampleRate);
            MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(payload.AsSpan(4));
            return payload;
        });

    /// <summary>
    /// What an entry holds, from its kept copy when that reads back and decodes; else made, and kept for the
    /// next start. A copy that doesn't decode is said in the log like any other damage; what
    /// <paramref name="make"/> can't make (null) is not kept.
    /// </summary>
    /// <param name="length">The payload's size, or -1 for any.</param>
    public T Kept<T>(string entry, int length, Func<byte[], T?> decode, Func<T> make, Func<T, byte[]> encode) where T : class?
    {
        if (Read(entry, length) is { } bytes)
        {
            if (decode(bytes) is { } read) return read;
            Damaged(entry, "its contents can't be read back");
        }
        var made = make();
        if (made != null) Keep(entry, encode(made));
        return made;
    }

    /// <summary>
    /// The payload of a good entry, or null. <paramref name="length"/> is the size the caller needs, or -1 for any;
    /// a file that is there but unusable is said in the log.
    /// </summary>
    public byte[]? Read(string entry, int length)
    {
        if (!IsSafeEntry(entry)) return null;
        string path = Path.Combine(Folder, entry);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            long size = file.Length;
            if (size < HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
                return Damaged(entry, "it is shorter than its header");
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return Damaged(entry, "it is not a kept asset");
            long stated = BinaryPrimitives.ReadInt64LittleEndian(header[4..]);
            if (stated != size - HeaderSize) return Damaged(entry, $"it holds {size - HeaderSize} bytes, its header says {stated}");
            if (length >= 0 && stated != length) return Damaged(entry, $"it holds {stated} bytes where {length} are wanted");
            if (stated > Array.MaxLength) return Damaged(entry, "it is too large");
            var payload = GC.AllocateUninitializedArray<byte>((int)stated);
            if (file.ReadAtLeast(payload, payload.Length, throwOnEndOfStream: false) < payload.Length)
                return Damaged(entry, "it ended early");
            if (Fingerprint(payload) != BinaryPrimitives.ReadUInt64LittleEndian(header[12..])) return Damaged(entry, "its checksum does not match");
            return payload;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The kept copy of {entry} in {Folder} could not be read ({e.Message}); it is made again.");
            return null;
        }
    }

    /// <summary>Writes an entry for the next start. A folder that refuses it is said once; the game goes on making its assets.</summary>
    public void Keep(string entry, ReadOnlySpan<byte> payload)
    {
        if (!IsSafeEntry(entry) || Volatile.Read(ref _writeRefused) != 0) return;
        string path = Path.Combine(Folder, entry);
        string temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.new";
        try
        {
            Directory.CreateDirectory(Folder);
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt64LittleEndian(header[4..], payload.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header[12..], Fingerprint(payload));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                file.Write(header);
                file.Write(payload);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _writeRefused, 1) == 0)
                _log.Warning($"Made pictures and sounds cannot be kept in {Folder} ({e.Message}); they are made afresh at every start.");
        }
    }

    /// <summary>Deletes what other builds kept beside this one: only one build's copies are of use.</summary>
    public void ForgetOtherBuilds()
    {
        string? parent = Path.GetDirectoryName(Folder);
        if (parent == null || !Directory.Exists(parent)) return;
        try
        {
            foreach (string folder in Directory.EnumerateDirectories(parent, FolderPrefix + "*"))
                if (!string.Equals(Path.GetFullPath(folder), Path.GetFullPath(Folder), StringComparison.Ordinal))
                    Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Another build's kept pictures and sounds in {parent} could not be deleted ({e.Message}).");
        }
    }

    // Names come from the game's own code; anything that could leave the folder is not kept at all.
    private static bool IsSafeEntry(string entry)
    {
        if (entry.Length == 0 || entry.Length > 128 || entry[0] == '.') return false;
        foreach (char c in entry)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')) return false;
        return true;
    }

    private byte[]? Damaged(string entry, string why)
    {
        _log.Warning($"The kept copy of {entry} in {Folder} is damaged ({why}); it is made again.");
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// A 64-bit digest of the bytes: the header's checksum, which catches a torn or bit-flipped file that its
    /// length alone would not (a few tenths of a millisecond a megabyte), and a name for what made an entry.
    /// </summary>
    public static ulong Fingerprint(ReadOnlySpan<byte> data)
    {
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)data.Length;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words) h = BitOperations.RotateLeft(h ^ w, 29) * 0xBF58476D1CE4E5B9UL;
        for (int i = words.Length * 8; i < data.Length; i++) h = BitOperations.RotateLeft(h ^ data[i], 29) * 0xBF58476D1CE4E5B9UL;
        return h ^ (h >> 31);
    }
}
