/*
 * Drives the hint hand with an asynchronous loop, Run, that repeats one round of gliding, fading
 * and resting. MoveHandActive sets the target and starts the loop, and Pause cancels it or starts
 * a new one from the base position. StartLoop cancels the previous loop first, so two loops do not
 * compete for the same hand. StopHandMoving works differently: it clears _isMoving, which Run
 * reads only between rounds, whereas a cancelled token is also checked within a round.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>
/// The moving hint hand of a food item: it glides to the merge partner, fades out, comes back, waits a second and
/// fades in again, until it is stopped or paused.
/// </summary>
public sealed class FoodHintHand(FoodPanel panel)
{
    public static readonly Vector3 BasePosition = new(-0.14f, 0f, 7f);
    public const float MoveTime = 0.8f;
    public const float FadeTime = 0.3f;
    public const int RestMilliseconds = 1000;

    private bool _isMoving = true;
    private Transform? _target;
    private CancellationTokenSource? _loop;

    public void MoveHandActive(bool active, Transform target)
    {
        panel.SetSelected(true);
        _target = target;
        _isMoving = true;
        ResetPosition();
        panel.SetMovingHandActive(active);
        StartLoop();
    }

    public void Pause(bool pause)
    {
        if (pause)
        {
            // Cancelled before the alpha is set, since a running fade would otherwise write its
            // own alpha over the 0.
            _loop?.Cancel();
            SetAlpha(0f);
            return;
        }
        ResetPosition();
        StartLoop();
        SetAlpha(1f);
    }

    public void StopHandMoving()
    {
        _isMoving = false;
        ResetPosition();
    }

    public void ResetPosition()
    {
        if (panel.handObject is { } hand)
            hand.Transform.LocalPosition = BasePosition;
    }

    private void StartLoop()
    {
        _loop?.Cancel();
        _loop = new CancellationTokenSource();
        Run(_loop.Token).Forget("Hint hand");
    }

    private async Task Run(CancellationToken token)
    {
        // Hand and target are read once per round; the loop also ends when either is missing.
        while (_isMoving && !token.IsCancellationRequested && panel.handObject is { } hand && _target is { } target)
        {
            // Fixed for the whole glide, so progress depends on elapsed time alone: after 0.2 of
            // the 0.8 seconds the hand is a quarter of the way along.
            var start = hand.Transform.Position;
            for (var elapsed = 0f; !token.IsCancellationRequested && Vector3.Distance(hand.Transform.Position, target.Position) > 0.00001f;)
            {
                elapsed += World.Current.Time.DeltaTime;
                hand.Transform.Position = Vector3.Lerp(start, target.Position, Math.Clamp(elapsed / MoveTime, 0f, 1f));
                if (elapsed >= MoveTime)
                    break;
                await TaskUtils.NextFrame(token);
            }
            // Cancellation also ends the glide loop, and without this return the hand would jump
            // to the target.
            if (token.IsCancellationRequested)
                return;
            hand.Transform.Position = target.Position;
            await Fade(1f, 0f, unscaled: true, token);
            ResetPosition();
            await TaskUtils.WaitForSeconds(RestMilliseconds / 1000f, token);
            await Fade(0f, 1f, unscaled: false, token);
        }
    }

    /// <summary>
    /// Sets the alpha in proportion to elapsed time: fading from 1 to 0, it is 0.5 after 0.15
    /// seconds. The loop stops before reaching the end value, so that is set afterwards, unless the
    /// fade was cancelled and the alpha now belongs to someone else.
    /// </summary>
    private async Task Fade(float from, float to, bool unscaled, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < FadeTime && !token.IsCancellationRequested;)
        {
            SetAlpha(from + (to - from) * (elapsed / FadeTime));
            await TaskUtils.NextFrame(token);
            elapsed += unscaled ? World.Current.Time.UnscaledDeltaTime : World.Current.Time.DeltaTime;
        }
        if (!token.IsCancellationRequested)
            SetAlpha(to);
    }

    private void SetAlpha(float alpha)
    {
        if (panel.handObjectMoving is { } renderer)
            renderer.Color = renderer.Color with { A = alpha };
    }
}
