namespace Tilestack.Platform.Services.Desktop;

/// <summary>The store file could not be opened; the message is a short reason fit for one log line.</summary>
public sealed class StoreOpenException : Exception
{
    public StoreOpenException(string reason, Exception? inner = null)
        : base(reason, inner)
    {
    }
}
