namespace Tilestack.App.Options;

/// <summary>The options, or why the command line could not be understood.</summary>
public readonly record struct ParsedOptions(LaunchOptions Options, string? Error)
{
    public bool IsValid => Error == null;
}
