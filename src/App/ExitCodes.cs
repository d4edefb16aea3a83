namespace Tilestack.App;

internal static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The window could not open, a screenshot could not be saved, or the game stopped on an error.</summary>
    public const int Failed = 1;
    public const int NoWindow = 1;
    /// <summary>The command line was not understood.</summary>
    public const int BadOptions = 2;
    /// <summary>Another game already runs on the same data folder.</summary>
    public const int AlreadyRunning = 3;
}
