/*
 * Follows the service options from the command line through OptionsParser.Parse and
 * ServiceWiring.Options to the scene options, both when they are given and when they are left out.
 */
using Tilestack.App;
using Tilestack.App.Options;
using Tilestack.Platform.Analytics;

namespace Tilestack.Platform.Tests.Desktop;

public class ServiceOptionsParserTests
{
    [Fact]
    public void The_services_options_reach_the_scene_options()
    {
        var o = OptionsParser.Parse(["--remote-config", "rc.json", "--log", "--no-services"]).Options;
        Assert.Equal(("rc.json", true, true), (o.RemoteConfig, o.Log, o.NoServices));

        var scene = ServiceWiring.Options(o, "/data");
        // A relative name is resolved against the current directory, not against the data folder
        // passed beside it.
        Assert.Equal(Path.GetFullPath("rc.json"), scene.RemoteConfigPath);
        // With --no-services the services are still started; what changes is that their
        // dependencies are reported as unavailable.
        Assert.Equal((true, DependencyStatus.UnavailableDisabled, true), (scene.LogOutput, scene.Dependencies, scene.StartServices));
        Assert.Equal("/data", scene.DataFolder);
    }

    [Fact]
    public void Without_them_the_data_folder_holds_the_remote_values_and_the_build_decides_the_log()
    {
        var scene = ServiceWiring.Options(OptionsParser.Parse([]).Options, "/data");
        // LogOutput has three states: true when --log is given, and null here, which leaves the
        // choice open instead of turning the log off.
        Assert.Equal(("/data/remote-config.json", null, DependencyStatus.Available), (scene.RemoteConfigPath, scene.LogOutput, scene.Dependencies));
        Assert.True(scene.Latency.Delay > TimeSpan.Zero);
    }

    [Fact]
    public void The_remote_values_file_needs_a_name_and_the_help_lists_the_options()
    {
        // The option is the last argument, so nothing is left for it to take as its value.
        Assert.Equal("--remote-config needs a value", OptionsParser.Parse(["--remote-config"]).Error);
        foreach (var option in new[] { "--remote-config FILE", "--log", "--no-services" }) Assert.Contains(option, HelpText.Text);
    }
}
