using System.ComponentModel;
using System.Diagnostics;

namespace Tilestack.Platform.Services.Desktop;

/// <summary>
/// Opens links with the desktop's opener (<c>xdg-open</c>). The link is handed over as one argument, never through
/// a shell, so no character in it can run a command; a link that could be read as an option is refused, and so is
/// one that starts with a blank, and one whose scheme is not among the allowed ones when a list is given. The opener's own output is kept out of the
/// game's terminal: when it fails (nothing on the machine handles the link) the log gets one line.
/// </summary>
public sealed class ProcessLinkOpener : ILinkOpener
{
    /// <summary>The schemes the game's own links use: its store page, and web pages.</summary>
    public static readonly IReadOnlyList<string> GameSchemes = ["market", "https", "http"];

    private readonly ILog _log;
    private readonly IReadOnlyList<string>? _schemes;

    /// <param name="log">Where refused and failed links are reported.</param>
    /// <param name="program">The opener to run, found on PATH when not a full path.</param>
    /// <param name="allowedSchemes">The schemes a link may have (without ':'); null for any.</param>
    public ProcessLinkOpener(ILog log, string program = "xdg-open", IReadOnlyList<string>? allowedSchemes = null)
    {
        _log = log;
        Program = program;
        _schemes = allowedSchemes;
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
        var process = new Process { StartInfo = start };
        try
        {
            string? firstComplaint = null;
            // Read and dropped: the opener's messages are for us, not for the player's terminal.
            process.ErrorDataReceived += (_, e) => firstComplaint ??= string.IsNullOrWhiteSpace(e.Data) ? null : e.Data.Trim();
            process.OutputDataReceived += (_, _) => { };
            process.Start();
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            // The game never waits for the opener; its end is looked at on the side, once its output is read.
            _ = Task.Run(async () =>
            {
                using (process)
                {
                    await process.WaitForExitAsync().ConfigureAwait(false);
                    if (process.ExitCode != 0)
                        _log.Warning($"Link {url} was not opened: {Program} found nothing to open it with (exit {process.ExitCode}{(firstComplaint != null ? ": " + firstComplaint : "")}).");
                }
            });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            process.Dispose();
            _log.Warning($"Link {url} could not be opened: {Program} did not start ({e.Message}).");
        }
    }

    /// <summary>How <see cref="Open"/> would start the opener, or null (with the reason) for a refused link.</summary>
    public ProcessStartInfo? CreateStartInfo(string url, out string? refusal)
    {
        refusal = Refusal(url, _schemes);
        if (refusal != null)
            return null;
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = false,
        };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>Why a link is refused, or null when it may be opened.</summary>
    public static string? Refusal(string? url) => Refusal(url, null);

    /// <summary>Why a link is refused with these allowed schemes (null for any), or null when it may be opened.</summary>
    public static string? Refusal(string? url, IReadOnlyList<string>? allowedSchemes)
    {
        if (string.IsNullOrWhiteSpace(url))
            return "the link is empty";
        // A leading blank hides what the link really is, and the opener may strip it and read an option or a path.
        if (char.IsWhiteSpace(url[0]))
            return "the link starts with a blank";
        // The opener would take it for one of its options.
        if (url[0] == '-')
            return $"the link '{url}' starts with '-'";
        if (url.Any(char.IsControl))
            return "the link contains control characters";
        if (allowedSchemes != null)
        {
            int colon = url.IndexOf(':');
            string scheme = colon > 0 ? url[..colon] : "";
            if (!allowedSchemes.Contains(scheme, StringComparer.OrdinalIgnoreCase))
                return colon > 0 ? $"the link's scheme '{scheme}' is not one the game opens" : "the link has no scheme";
        }
        return null;
    }
}
