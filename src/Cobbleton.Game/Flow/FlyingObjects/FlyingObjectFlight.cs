using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Tweens;

namespace Cobbleton.Game.Flow.FlyingObjects;

/// <summary>
/// The path of one flying object: hidden until its delay has passed, a short burst to a random nearby point, a hold,
/// then the flight to its target. A cancelled token stops it after the frame, where it is.
/// </summary>
internal static class FlyingObjectFlight
{
    public const float TotalTime = 1.45f;
    public const float SpreadTime = 0.15f;
    public const float HoldTime = 0.3f;
    public const float FlyTime = 1.0f;
    public const float SpreadRadius = 0.5f;

    public static async Task AnimateFly_Default(IFlyingObject flyingObject, Vector3 from, IFlyingObjectTarget? target, float delay, CancellationToken token)
    {
        var view = flyingObject.ViewObject!;
        var targetPoint = target?.TargetTransform?.Position ?? from;
        view.Transform.Position = from;
        view.SetActive(false);
        if (!await Phase(delay, token, null))
            return;
        view.SetActive(true);
        flyingObject.OnShow(TotalTime);
        var random = World.Current.Random;
        var spread = from + RandomInUnitDisk(random) * SpreadRadius;
        var start = from;
        if (!await Phase(SpreadTime, token, t => view.Transform.Position = start + (spread - start) * Math.Clamp(TweenUtils.EaseOutCubic(t), 0f, 1f)))
            return;
        start = spread;
        if (!await Phase(HoldTime, token, null))
            return;
        if (target is null)
            await Phase(FlyTime, token, null);
        else
            await Phase(FlyTime, token, t => view.Transform.Position = start + (targetPoint - start) * Math.Clamp(TweenUtils.EaseInOutQuart(t), 0f, 1f));
    }

    /// <summary>Runs frames until their summed times reach <paramref name="length"/>; false when cancelled.</summary>
    private static async Task<bool> Phase(float length, CancellationToken token, Action<float>? step)
    {
        var elapsed = 0f;
        while (elapsed < length)
        {
            try
            {
                await World.Current.Frames.NextFrame(token);
            }
            catch (OperationCanceledException)
            {
                return false;
            }
            if (token.IsCancellationRequested)
                return false;
            elapsed += World.Current.Time.DeltaTime;
            step?.Invoke(elapsed / length);
        }
        return true;
    }

    private static Vector3 RandomInUnitDisk(EngineRandom random)
    {
        var angle = random.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(random.Value);
        return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }
}
