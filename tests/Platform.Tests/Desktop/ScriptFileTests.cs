/*
 * Checks that ScriptFile.Read returns either the text or a problem, and that its size cap holds
 * for ordinary files and for a device that never ends.
 */
using Tilestack.App.Scripting;

namespace Tilestack.Platform.Tests.Desktop;

public class ScriptFileTests
{
    [Fact]
    public void An_endless_device_file_is_refused_after_reading_just_past_the_cap()
    {
        // Systems without this device pass without checking anything.
        if (!File.Exists("/dev/zero")) return;
        // The device never reports an end, so Read has to stop by counting what it has read;
        // reading to the end would hang the test.
        var (text, problem) = ScriptFile.Read("/dev/zero");
        Assert.Null(text);
        Assert.Contains("larger than", problem);
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    [InlineData(0, 100, true)]
    public void A_file_up_to_the_cap_reads_whole_and_one_past_it_is_refused(int size, int cap, bool reads)
    {
        string path = Path.GetTempFileName();
        try
        {
            // '#' takes one byte in UTF-8, so size is the file's length in bytes as well as in
            // characters.
            File.WriteAllText(path, new string('#', size));
            var (text, problem) = ScriptFile.Read(path, cap);
            Assert.Equal(reads, text != null);
            Assert.Equal(reads, problem == null);
            if (reads) Assert.Equal(size, text!.Length);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
