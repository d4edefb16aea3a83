using Tilestack.Platform.Push;
using Tilestack.Platform.Scene;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Services;

/// <summary>Listens for push messages; the game only notes that they came.</summary>
public sealed class PushMessaging : Component
{
    private ILog? _log;

    /// <summary>The messaging service; set by the scene before start-up.</summary>
    public IPushMessaging? Messaging { get; set; }

    protected override void Awake() => _log = Services.Log;

    /// <summary>Subscribes the two handlers. May be called off the main thread, so it touches no scene object.</summary>
    public void InitPushMessaging()
    {
        var messaging = Messaging;
        if (messaging == null) return;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    // The token lets anyone send to this installation: the log says it came and never what it is.
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token) =>
        _log?.Info("Received Registration Token: (a token arrived; its value is not logged)");

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        try
        {
            _log?.Info("Received a new message from: " + e.Message.From);
        }
        catch (Exception)
        {
            // A message the log can't write is still no reason to stop listening.
        }
    }
}
