using Tilestack.LevelForge.Design;

namespace Tilestack.LevelForge.Commands;

/// <summary>Writes every classic and daily layout from the fixed seed; the same files every run.</summary>
internal static class GenerateCommand
{
    public static int Run(ContentFolder content, TextWriter output)
    {
        var designer = new LevelDesigner();
        var classic = designer.ClassicLevels(ContentFolder.FileCount);
        var daily = designer.DailyLevels(ContentFolder.FileCount);
        for (int i = 0; i < ContentFolder.FileCount; i++)
        {
            content.Write(LevelKind.Level, i + 1, classic[i]);
            content.Write(LevelKind.Daily, i + 1, daily[i]);
        }
        output.WriteLine($"wrote {ContentFolder.FileCount} classic and {ContentFolder.FileCount} daily layouts");
        return CheckCommand.Run(content, output);
    }
}
