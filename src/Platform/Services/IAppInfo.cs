namespace Tilestack.Platform.Services;

public interface IAppInfo
{
    string Identifier { get; }
    string Version { get; }
    bool IsDevelopmentBuild { get; }
    /// <summary>Asks the host to close at the end of the current frame.</summary>
    void Quit();
    bool QuitRequested { get; }
}
