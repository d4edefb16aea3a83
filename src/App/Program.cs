using Tilestack.App;
using Tilestack.App.Options;

MemoryTrim.AtStart();
var parsed = OptionsParser.Parse(args);
if (!parsed.IsValid)
{
    Console.Error.WriteLine($"tilestack: {parsed.Error}");
    Console.Error.WriteLine();
    Console.Error.Write(HelpText.Text);
    return ExitCodes.BadOptions;
}
if (parsed.Options.Help)
{
    Console.Out.Write(HelpText.Text);
    return ExitCodes.Ok;
}

try
{
    return DesktopLauncher.Run(parsed.Options);
}
catch (Exception e)
{
    // The player gets one line, not a stack trace; the line names what went wrong and where.
    Console.Error.WriteLine($"tilestack: stopped by an unexpected error: {e.GetType().Name}: {e.Message} (in {e.TargetSite?.DeclaringType?.Name}.{e.TargetSite?.Name})");
    return ExitCodes.Failed;
}
