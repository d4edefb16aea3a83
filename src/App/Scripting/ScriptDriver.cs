using System.Numerics;
using Tilestack.Platform.Input;
using Tilestack.Platform.Raylib;

namespace Tilestack.App.Scripting;

/// <summary>Plays a route in the desktop window.</summary>
public sealed class ScriptDriver : IFrameDriver, IScriptTarget
{
    private readonly ScriptPlayer _player;
    private RaylibHost? _host;

    public ScriptDriver(ScriptPlayer player) => _player = player;

    public void BeforeTick(RaylibHost host, double frameEndTime)
    {
        _host = host;
        _player.BeforeTick(this, frameEndTime);
    }

    public void AfterDraw(RaylibHost host)
    {
        _host = host;
        _player.AfterDraw(this);
    }

    // A route's pictures are taken of frames it can count on being drawn.
    public bool DrawsEveryFrame => true;

    public void Enqueue(InputEvent e) => _host!.Game.Enqueue(e);
    public void PressKey(Key key) => _host!.PressKey(key);
    public void Hover(Vector2? point) => _host!.ScriptedHover = point;
    public bool Screenshot(string path) => _host!.SaveScreenshot(path);
    public void Quit() => _host!.Quit();
}
