using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Commands;

/// <summary>Writes every classic and daily layout from the fixed seed; the same files every run.</summary>
internal static class GenerateCommand
{
    public static int Run(ContentFolder content, TextWriter output)
    {
        var designer = new LevelDesigner();
        var classic = designer.ClassicLevels(ContentFolder.ClassicCount);
        // Each day's plan stands alone and the repeat guard walks forward, so the first days come
        // out the same however many follow.
        var daily = designer.DailyLevels(ContentFolder.DailyCount);
        for (int i = 0; i < classic.Count; i++) content.Write(LevelKind.Level, i + 1, classic[i]);
        for (int i = 0; i < daily.Count; i++) content.Write(LevelKind.Daily, i + 1, daily[i]);
        output.WriteLine($"wrote {classic.Count} classic and {daily.Count} daily layouts");
        return CheckCommand.Run(content, output);
    }
}
