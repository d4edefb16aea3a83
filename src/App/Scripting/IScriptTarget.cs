using System.Numerics;
using Tilestack.Platform.Input;

namespace Tilestack.App.Scripting;

/// <summary>What a route acts on: the running game and its window.</summary>
public interface IScriptTarget
{
    void Enqueue(InputEvent e);
    void PressKey(Key key);
    void Hover(Vector2? point);
    /// <summary>Saves the frame just drawn; false when it could not be written.</summary>
    bool Screenshot(string path);
    void Quit();
}
