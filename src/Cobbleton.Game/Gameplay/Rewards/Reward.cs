using System.Collections;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Gameplay.Rewards;

/// <summary>An amount of one resource; stored as JSON with the type as a number.</summary>
public sealed class Reward
{
    private const int MaxSteps = 10;

    public ResourceType type;
    public int count;

    public Reward() { }

    public Reward(ResourceType type, int count)
    {
        this.type = type;
        this.count = count;
    }

    /// <summary>The stored field that holds the resource, from the application container.</summary>
    public static IResource GetStorageDataFieldByResourceType(ResourceType resourceType) =>
        resourceType switch
        {
            ResourceType.Dollars => MainApp.Resolve<Dollars>(),
            ResourceType.Mega_Hint => MainApp.Resolve<MegaHints>(),
            ResourceType.Energy => MainApp.Resolve<EnergyField>(),
            _ => throw new NotImplementedException($"No stored field holds the resource {resourceType}."),
        };

    /// <summary>Whether a stored field holds the resource, so that <see cref="GetStorageDataFieldByResourceType"/> finds one.</summary>
    public static bool HasStorageDataField(ResourceType resourceType) =>
        resourceType is ResourceType.Dollars or ResourceType.Mega_Hint or ResourceType.Energy;

    /// <summary>
    /// Counts a shown number up to <paramref name="finalAmount"/> in at most ten even steps that slow down as they go,
    /// then shows the exact final amount. A number that does not rise is shown at once.
    /// </summary>
    public static IEnumerator ChangeRewardRoutine(int startAmount, int finalAmount, Action<int>? textUpdateAction, Action? onComplete)
    {
        textUpdateAction?.Invoke(startAmount);
        var difference = finalAmount - startAmount;
        var steps = Math.Min(difference, MaxSteps);
        var stepSize = steps > 0 ? difference / steps : 0;
        var shown = startAmount;
        for (var i = 0; i < steps; i++)
        {
            shown += stepSize;
            textUpdateAction?.Invoke(shown);
            yield return new WaitForSeconds(0.05f + 0.01f * i);
        }
        textUpdateAction?.Invoke(finalAmount);
        onComplete?.Invoke();
    }

    public override string ToString() => $"[{type}:{count}]";
}
