using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>A frame system of the animation phase that moves its enabled members on once a frame, in the order they joined.</summary>
public abstract class AnimationPhaseSystem : IFrameSystem
{
    private readonly TickList<IAnimated> _members = new();

    public FramePhase Phase => FramePhase.Animation;

    public abstract int Order { get; }

    /// <summary>How many members are enabled.</summary>
    public int Count => _members.Count;

    public void Run(World world)
    {
        var delta = world.Time.DeltaTime;
        var unscaled = world.Time.UnscaledDeltaTime;
        var count = _members.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var member = _members[i];
                if (member is null)
                    continue;
                try
                {
                    member.Tick(delta, unscaled);
                }
                catch (Exception e)
                {
                    world.Log.Exception(e, member.ToString());
                }
            }
        }
        finally
        {
            _members.EndWalk();
        }
    }

    internal void Register(IAnimated member) => _members.Add(member);

    internal void Unregister(IAnimated member) => _members.Remove(member);
}
