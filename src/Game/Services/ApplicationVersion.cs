using Tilestack.Platform.Scene;
using Tilestack.Platform.UI;

namespace Tilestack.Game.Services;

/// <summary>Shows the app's version on its label, when created.</summary>
public sealed class ApplicationVersion : Component
{
    public Text? versionTxt;

    protected override void Awake()
    {
        if (versionTxt != null) versionTxt.Content = Label(Services.App.Version);
    }

    public static string Label(string version) => "ver: <size=20>" + version + "</size>";
}
