using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Rewards;

namespace Cobbleton.Game.Flow.PendingRewards;

/// <summary>The batches of rewards the game still owes the player, oldest first.</summary>
public sealed class PendingRewardsData
{
    public List<Reward[]> PendingRewards = new();
}

/// <summary>The owed batches, stored as JSON under "PendingRewards".</summary>
public sealed class PendingRewardsStorageDataField()
    : StorageDataField<StoredReferenceType<PendingRewardsData>, PendingRewardsData>("PendingRewards", new StoredReferenceType<PendingRewardsData>(new PendingRewardsData()), false);
