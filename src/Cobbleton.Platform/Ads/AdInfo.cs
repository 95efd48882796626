namespace Cobbleton.Platform.Ads;

/// <summary>What a callback tells about the ad it concerns: its unit, the network that filled it, the creative and its revenue.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string CreativeId, double Revenue);

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message);
