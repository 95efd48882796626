using Cobbleton.Game.Core.Configs;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>How long a bonus popup with an advertisement keeps its claim button back, in seconds.</summary>
public sealed class BonusPopupsClaimDelayData
{
    public float secDelay;
}

/// <summary>The claim delay, filled by the remote configuration under "BonusPopupsClaimDelay".</summary>
public sealed class BonusPopupsClaimDelayConfig : ConfigWithData<BonusPopupsClaimDelayData>
{
    public const string RemoteKey = "BonusPopupsClaimDelay";

    /// <summary>No data means no delay.</summary>
    public float SecDelay => Data?.secDelay ?? 0f;
}
