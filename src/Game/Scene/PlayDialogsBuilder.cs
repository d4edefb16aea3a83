using Tilestack.Game.Play;
using Tilestack.Game.Scene.Ui;

namespace Tilestack.Game.Scene;

/// <summary>The win, lose and pause dialogs over the play screen.</summary>
public static class PlayDialogsBuilder
{
    public static void Build(UiKit kit, PlayGameController play)
    {
    }
}
