namespace Tilestack.Platform.Push;

/// <summary>A push-messaging service. Its notifications may arrive on any thread.</summary>
public interface IPushMessaging
{
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    event EventHandler<MessageReceivedEventArgs>? MessageReceived;
}
