using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Flow.FlyingObjects;
using Cobbleton.Game.Gameplay.Rewards;

namespace Cobbleton.Game.Flow.PendingRewards;

/// <summary>
/// Owns the queue of owed batches and plays it: each batch is credited and taken off the queue in one step, so the
/// credit and the removal reach the disk together, then shown with the flying effect before the next one.
/// </summary>
public sealed class PendingRewardsSystem : BaseFeatureSystem
{
    private readonly IStorageDataService _storageDataService;
    private readonly FlyingObjectsSystem _flyingObjectsSystem;

    public PendingRewardsSystem(IStorageDataService storageDataService, FlyingObjectsSystem flyingObjectsSystem)
    {
        _storageDataService = storageDataService;
        _flyingObjectsSystem = flyingObjectsSystem;
        Log.Warning("[PendingRewards] System created");
    }

    /// <summary>The stored field, looked up on every use: the system may be made before the stored fields exist.</summary>
    public PendingRewardsStorageDataField PendingRewards => MainApp.Resolve<PendingRewardsStorageDataField>();

    private List<Reward[]> Queue => PendingRewards.Value.PendingRewards ??= new List<Reward[]>();

    public async Task ShowPendingRewards(CancellationToken cancellationToken)
    {
        Log.Warning($"(PendingRewards.Value.PendingRewards.Any() {Queue.Count > 0} !cancellationToken.IsCancellationRequested{!cancellationToken.IsCancellationRequested}");
        while (Queue.Count > 0 && !cancellationToken.IsCancellationRequested)
        {
            var batch = Queue[0];
            // Credit first and save after the removal: the removal's save takes one snapshot holding both.
            ApplyReward(batch);
            Queue.RemoveAt(0);
            _storageDataService.Save(PendingRewards);
            await _flyingObjectsSystem.ShowRewards(batch, cancellationToken);
        }
    }

    public void AddPendingReward(Reward[] rewards)
    {
        Queue.Add(rewards);
        _storageDataService.Save(PendingRewards);
    }

    public int GetPendingRewardValue(ResourceType resType)
    {
        var sum = 0;
        foreach (var batch in Queue)
            foreach (var reward in batch ?? [])
                if (reward?.type == resType)
                    sum += reward.count;
        return sum;
    }

    /// <summary>Adds each positive reward to its stored resource; a resource nothing stores is logged and skipped, not lost with the rest.</summary>
    public void ApplyReward(Reward[] rewards)
    {
        foreach (var reward in rewards ?? [])
        {
            if (reward is null || reward.count <= 0)
                continue;
            if (!Reward.HasStorageDataField(reward.type))
            {
                Log.Error($"[PendingRewards] Skipped {reward}: no stored field holds that resource.");
                continue;
            }
            var field = Reward.GetStorageDataFieldByResourceType(reward.type);
            field.Value += reward.count;
        }
    }

    protected override void OnInit() { }
}
