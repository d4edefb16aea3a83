using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>Requests the store review.</summary>
public sealed class InAppReviewController : Singleton<InAppReviewController>
{
    public void ReviewRequest()
    {
    }
}
