namespace Tilestack.Platform.Ads;

/// <summary>One notification of the mediation service.</summary>
/// <param name="Kind">The kind of ad it is about.</param>
/// <param name="What">What happened.</param>
/// <param name="AdUnitId">The ad unit.</param>
/// <param name="Info">The ad's data; null for failures.</param>
/// <param name="Error">The failure's code; <see cref="AdErrorCode.None"/> otherwise.</param>
public sealed record AdEvent(AdKind Kind, AdEventKind What, string AdUnitId, AdInfo? Info = null, AdErrorCode Error = AdErrorCode.None);
