namespace Tilestack.Platform.Ads;

/// <summary>Why a load or a display failed; log lines name the member.</summary>
public enum AdErrorCode
{
    None = 0,
    Unspecified,
    NoFill,
    NetworkError,
    NetworkTimeout,
    NotInitialized,
    DisplayFailed,
}
