namespace Tilestack.Platform.Ads;

/// <summary>What the service tells about an ad it loaded or showed.</summary>
/// <param name="AdUnitId">The ad unit the ad belongs to.</param>
/// <param name="NetworkName">The ad network that filled it.</param>
/// <param name="Placement">The placement name, empty when none.</param>
/// <param name="Revenue">Revenue of the impression in the service's currency.</param>
/// <param name="CreativeId">The network's id of the creative.</param>
public sealed record AdInfo(string AdUnitId, string NetworkName, string Placement, double Revenue, string CreativeId = "");
