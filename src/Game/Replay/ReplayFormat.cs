using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Tilestack.Game.Replay;

/// <summary>
/// The replay file: a magic string and a format version, the header in plain bytes (so a file of another
/// version can be told apart from a damaged one), the frames and inputs deflated, and a hash of all of it at
/// the end, so a damaged or cut-off file is refused instead of playing some other game.
/// </summary>
public static class ReplayFormat
{
    public const string Magic = "TILESTACK-REPLAY";
    public const byte Version = 1;
    private const int HashBytes = 8;
    /// <summary>
    /// Frames a replay may hold: two days of play at 60 Hz, pauses included. A file asking for more is not one
    /// of ours, and its frame list alone would take the memory of a crash.
    /// </summary>
    public const int MaxFrames = 60 * 60 * 60 * 48;
    /// <summary>Inputs a replay may hold: far more than the taps of any real game, few enough to read at once.</summary>
    public const int MaxInputs = 1_000_000;
    /// <summary>The largest file read as a replay; a long game with an uneven clock takes well under a megabyte.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    private const int LateBit = 0x80;

    public static byte[] Write(GameReplay replay) => Assemble(replay, Body(replay));

    /// <summary>The file of <paramref name="replay"/>'s header around a body already packed, with the closing hash.</summary>
    internal static byte[] Assemble(GameReplay replay, byte[] body)
    {
        using var output = new MemoryStream();
        using (var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Encoding.ASCII.GetBytes(Magic));
            w.Write(Version);
            w.Write(replay.GameVersion);
            w.Write((byte)replay.Kind);
            w.Write(replay.Level);
            w.Write(replay.Date.DayNumber);
            w.Write(replay.LayoutFile);
            w.Write(replay.LayoutHash);
            w.Write(replay.Seed);
            w.Write(replay.StartsInFrame);
            w.Write((byte)replay.Outcome);
            w.Write(replay.EndFrame);
            w.Write(replay.TimeLeft);
            w.Write(body.Length);
            w.Write(body);
        }
        byte[] hash = SHA256.HashData(output.GetBuffer().AsSpan(0, (int)output.Length));
        output.Write(hash, 0, HashBytes);
        return output.ToArray();
    }

    /// <summary>The replay in <paramref name="bytes"/>, or null with why not. The level is checked by the caller, who has it.</summary>
    public static GameReplay? Read(ReadOnlySpan<byte> bytes, string currentVersion, out ReplayProblem problem)
    {
        problem = ReplayProblem.Damaged;
        if (bytes.Length > MaxFileBytes) return null;
        byte[] magic = Encoding.ASCII.GetBytes(Magic);
        if (bytes.Length < magic.Length + 1 + HashBytes || !bytes[..magic.Length].SequenceEqual(magic)) return null;
        var content = bytes[..^HashBytes];
        if (!SHA256.HashData(content)[..HashBytes].AsSpan().SequenceEqual(bytes[^HashBytes..])) return null;
        if (bytes[magic.Length] != Version)
        {
            problem = ReplayProblem.OtherVersion;
            return null;
        }
        try
        {
            using var r = new BinaryReader(new MemoryStream(content[(magic.Length + 1)..].ToArray()), Encoding.UTF8);
            string version = r.ReadString();
            if (version != currentVersion)
            {
                problem = ReplayProblem.OtherVersion;
                return null;
            }
            var kind = (ReplayKind)r.ReadByte();
            int level = r.ReadInt32();
            var date = DateOnly.FromDayNumber(r.ReadInt32());
            string layout = r.ReadString();
            ulong layoutHash = r.ReadUInt64();
            int seed = r.ReadInt32();
            bool startsInFrame = r.ReadBoolean();
            var outcome = (ReplayOutcome)r.ReadByte();
            int endFrame = r.ReadInt32();
            int timeLeft = r.ReadInt32();
            byte[] body = r.ReadBytes(r.ReadInt32());
            if (!Enum.IsDefined(kind) || !Enum.IsDefined(outcome) || endFrame < 0 || endFrame > MaxFrames) return null;
            var replay = new GameReplay
            {
                GameVersion = version, Kind = kind, Level = level, Date = date, LayoutFile = layout, LayoutHash = layoutHash,
                Seed = seed, StartsInFrame = startsInFrame, Outcome = outcome, EndFrame = endFrame, TimeLeft = timeLeft,
            };
            if (!ReadBody(body, replay)) return null;
            problem = ReplayProblem.None;
            return replay;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or InvalidDataException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    // Frame times repeat (the headless clock's always, a steady display's often), so they are kept as runs.
    private static byte[] Body(GameReplay replay)
    {
        using var plain = new MemoryStream();
        using (var w = new BinaryWriter(plain, Encoding.UTF8, leaveOpen: true))
        {
            var times = replay.FrameTimes;
            var runs = new List<(int Count, float Time)>();
            foreach (float t in times)
            {
                if (runs.Count > 0 && BitConverter.SingleToInt32Bits(runs[^1].Time) == BitConverter.SingleToInt32Bits(t))
                    runs[^1] = (runs[^1].Count + 1, t);
                else runs.Add((1, t));
            }
            w.Write7BitEncodedInt(runs.Count);
            foreach (var (count, time) in runs)
            {
                w.Write7BitEncodedInt(count);
                w.Write(time);
            }
            w.Write7BitEncodedInt(replay.Inputs.Count);
            int last = 0;
            foreach (var input in replay.Inputs)
            {
                w.Write7BitEncodedInt(input.Frame - last);
                w.Write((byte)((byte)input.Kind | (input.Late ? LateBit : 0)));
                w.Write7BitEncodedInt(input.Tile);
                last = input.Frame;
            }
        }
        // Deflated in one go: many small writes through the compressor cost more than the compression.
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(plain.GetBuffer(), 0, (int)plain.Length);
        return packed.ToArray();
    }

    private static bool ReadBody(byte[] body, GameReplay replay)
    {
        using var r = new BinaryReader(new DeflateStream(new MemoryStream(body), CompressionMode.Decompress));
        int runs = r.Read7BitEncodedInt();
        if (runs < 0) return false;
        for (int i = 0; i < runs; i++)
        {
            int count = r.Read7BitEncodedInt();
            float time = r.ReadSingle();
            if (count <= 0 || replay.FrameTimes.Count + count > replay.EndFrame || !float.IsFinite(time) || time < 0) return false;
            for (int k = 0; k < count; k++) replay.FrameTimes.Add(time);
        }
        int inputs = r.Read7BitEncodedInt();
        if (inputs < 0 || inputs > MaxInputs) return false;
        int frame = 0;
        for (int i = 0; i < inputs; i++)
        {
            frame += r.Read7BitEncodedInt();
            byte code = r.ReadByte();
            var kind = (ReplayInputKind)(code & ~LateBit);
            int tile = r.Read7BitEncodedInt();
            if (!Enum.IsDefined(kind) || tile < 0 || frame > replay.EndFrame) return false;
            replay.Inputs.Add(new ReplayInput(frame, kind, tile, (code & LateBit) != 0));
        }
        return replay.FrameTimes.Count == replay.EndFrame;
    }
}
