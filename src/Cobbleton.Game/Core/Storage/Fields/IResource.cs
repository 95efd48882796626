using Cobbleton.Game.Gameplay.Rewards;

namespace Cobbleton.Game.Core.Storage.Fields;

/// <summary>A stored integer resource; changing it saves and raises the field's change event.</summary>
public interface IResource
{
    ResourceType Type { get; }

    int Value { get; set; }
}
