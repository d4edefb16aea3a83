using System.ComponentModel;
using System.Diagnostics;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// Opens links with the desktop's opener (<c>xdg-open</c>). The link is handed over as one argument, never through
/// a shell, so no character in it can run a command; a link that could be read as an option is refused.
/// </summary>
public sealed class ProcessLinkOpener : ILinkOpener
{
    private readonly ILog _log;

    /// <param name="log">Where refused and failed links are reported.</param>
    /// <param name="program">The opener to run, found on PATH when not a full path.</param>
    public ProcessLinkOpener(ILog log, string program = "xdg-open")
    {
        _log = log;
        Program = program;
    }

    public string Program { get; }

    public void Open(string url)
    {
        var start = CreateStartInfo(url, out string? refusal);
        if (start == null)
        {
            _log.Warning($"Link not opened ({refusal}).");
            return;
        }
        try
        {
            var process = Process.Start(start);
            if (process == null)
                return;
            // Keep the handle until the opener exits, then let it go; the game never waits for it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"Link {url} could not be opened: {Program} did not start ({e.Message}).");
        }
    }

    /// <summary>How <see cref="Open"/> would start the opener, or null (with the reason) for a refused link.</summary>
    public ProcessStartInfo? CreateStartInfo(string url, out string? refusal)
    {
        refusal = Refusal(url);
        if (refusal != null)
            return null;
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>Why a link is refused, or null when it may be opened.</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return "the link is empty";
        // The opener would take it for one of its options.
        if (url[0] == '-')
            return $"the link '{url}' starts with '-'";
        if (url.Any(char.IsControl))
            return "the link contains control characters";
        return null;
    }
}
