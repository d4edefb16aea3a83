using Tilestack.Platform.Services.Common;

namespace Tilestack.Platform.Tests.Services.Common;

public sealed class AppInfoTests
{
    [Theory]
    [InlineData("0.1.0+4f2a9c1e", "0.1.0")]
    [InlineData("1.2.3-beta.1+abc", "1.2.3-beta.1")]
    [InlineData("2.0.0", "2.0.0")]
    public void TheVersionLosesItsBuildMetadata(string informational, string expected)
    {
        Assert.Equal(expected, AppInfo.WithoutBuildMetadata(informational));
    }

    [Fact]
    public void ReadsTheGamesVersionFromTheAssembly()
    {
        var assembly = typeof(AppInfo).Assembly;

        string version = AppInfo.ReadVersion(assembly);

        Assert.DoesNotContain('+', version);
        Assert.StartsWith(assembly.GetName().Version!.ToString(3), version);
    }

    [Fact]
    public void QuitOnlyRaisesTheFlag()
    {
        var app = new AppInfo(version: "1.0.0", isDevelopmentBuild: true);

        Assert.Equal("com.tilestack.game", app.Identifier);
        Assert.Equal("1.0.0", app.Version);
        Assert.True(app.IsDevelopmentBuild);
        Assert.False(app.QuitRequested);
        app.Quit();
        Assert.True(app.QuitRequested);
    }

    [Fact]
    public void OnlyADebugBuildIsADevelopmentBuild()
    {
        // The tests are built in the configuration they run in.
#if DEBUG
        Assert.True(AppInfo.IsDebugBuild(typeof(AppInfo).Assembly));
#else
        Assert.False(AppInfo.IsDebugBuild(typeof(AppInfo).Assembly));
#endif
    }
}
