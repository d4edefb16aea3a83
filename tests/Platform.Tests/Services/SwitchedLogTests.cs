/*
 * Wraps a memory log in a switch and checks that info lines are dropped while output is off, that
 * warnings and errors pass regardless, and that switching on affects later lines only.
 */
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services;

public sealed class SwitchedLogTests
{
    [Fact]
    public void With_output_off_only_warnings_and_errors_pass()
    {
        var inner = new MemoryLog();
        ILog log = new SwitchedLog(inner, outputOn: false);
        log.Info("hidden");
        log.Warning("kept");
        log.Error("also kept");
        ((ILogSwitch)log).OutputOn = true;
        log.Info("shown");

        Assert.Equal(["kept", "also kept", "shown"], inner.Lines);
    }
}
