using Tilestack.App.Options;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Desktop;

namespace Tilestack.App;

/// <summary>The game's scene with its services, built before the window needs it; the hub when the scene has one.</summary>
internal sealed record BuiltScene(GameHost Game, SceneManager? Hub)
{
    public static BuiltScene Build(LaunchOptions options, ILog log, DesktopServices desktop, StartScene.Art art)
    {
        var game = new GameHost(ServiceWiring.ForScene(desktop.Services, log, options.Today));
        ServiceOptions.Install(game.Scene, ServiceWiring.Options(options, desktop));
        HouseAdOptions.Use(game.Scene, AdOptions.From(options));
        var hub = StartScene.For(options, art)(game.Scene);
        return new BuiltScene(game, hub);
    }
}
