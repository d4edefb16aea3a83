namespace Tilestack.TestKit;

/// <summary>Level files in the shipped six-line format, made up by tests.</summary>
public static class LevelFiles
{
    /// <summary>A level file's text: positions, layers, time limit, tile types, and the last line the game ignores.</summary>
    public static string Text(int[] x, int[] y, int[] z, int time = 120, int types = 3) =>
        $"[{string.Join(",", x)}]\r\n[{string.Join(",", y)}]\r\n[{string.Join(",", z)}]\r\n{time}\r\n{types}\r\n1\r\n";

    /// <summary><paramref name="count"/> free tiles on layer 0: columns 1, 3, ... 13 of rows 2, 4, 6 ..., none touching another.</summary>
    public static string Flat(int count, int types, int time = 120)
    {
        var x = new List<int>();
        var y = new List<int>();
        for (int i = 0; i < count; i++)
        {
            x.Add(1 + 2 * (i % 7));
            y.Add(2 + 2 * (i / 7));
        }
        return Text(x.ToArray(), y.ToArray(), new int[count], time, types);
    }

    /// <summary>The same level as files 1 to <paramref name="count"/> of a folder ("Level" or "Daily").</summary>
    public static Dictionary<string, string> Repeated(string text, int count, string folder = "Level")
    {
        var files = new Dictionary<string, string>();
        for (int n = 1; n <= count; n++) files[$"{folder}/{n}"] = text;
        return files;
    }
}
