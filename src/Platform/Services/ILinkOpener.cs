namespace Tilestack.Platform.Services;

public interface ILinkOpener
{
    /// <summary>Hands the link to the desktop's opener as one argument; never through a shell.</summary>
    void Open(string url);
}
