/*
 * Swaps the generator's energy icon for its countdown and back again. StartTimer and
 * StartTimerImmediately both run through ShowTimer and differ only in whether the icon leaves with
 * a clip or at once. The display comes down in two ways: OnTimerEnded reacts to the timer panel
 * and reports to the controller, while StopTimer hides it without reporting. The icon and timer
 * transitions are started without being awaited, so they go on after the starting method returns.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>The generator's countdown display: the energy icon gives way to the timer, and comes back when it ends.</summary>
public sealed partial class FoodGeneratorPanel
{
    public void StartTimer(double seconds) => ShowTimer(seconds, animated: true);

    public void StartTimerImmediately(double seconds) => ShowTimer(seconds, animated: false);

    /// <summary>
    /// Unsubscribes before hiding, so taking the display down does not count as the cooldown
    /// ending: the record keeps isTimerActive, and the controller's OnEnable can show the time left
    /// later.
    /// </summary>
    public void StopTimer()
    {
        if (timerPanel is null)
            return;
        timerPanel.OnTimerStop -= OnTimerEnded;
        timerPanel.GameObject.SetActive(false);
        ShowEnergyIcon().Forget("Generator energy icon");
    }

    private void ShowTimer(double seconds, bool animated)
    {
        if (animated)
            HideEnergyIcon().Forget("Generator energy icon");
        else
            energyIconAnimation?.GameObject.SetActive(false);
        DisableParticles();
        if (timerPanel is null)
            return;
        timerPanel.GameObject.SetActive(true);
        timerAnimation?.Play("ShowScale30sTimer");
        timerPanel.StartTimer(seconds);
        // Removing before adding keeps one subscription when the timer is shown again while
        // already up; otherwise OnTimerEnded would run once for each start.
        timerPanel.OnTimerStop -= OnTimerEnded;
        timerPanel.OnTimerStop += OnTimerEnded;
    }

    private void OnTimerEnded()
    {
        if (timerPanel is not null)
            timerPanel.OnTimerStop -= OnTimerEnded;
        HideTimer().Forget("Generator timer");
        Controller?.OnTimerStopped();
        ShowEnergyIcon().Forget("Generator energy icon");
    }

    private async Task HideTimer()
    {
        // Waits for the clip, because deactivating the object first would cut it off.
        await PlayToEnd(timerAnimation, "HideScale30sTimer");
        timerPanel?.GameObject.SetActive(false);
    }

    private async Task HideEnergyIcon()
    {
        await PlayToEnd(energyIconAnimation, "HideScale30s");
        energyIconAnimation?.GameObject.SetActive(false);
    }

    private async Task ShowEnergyIcon()
    {
        EnableParticles();
        energyIconAnimation?.GameObject.SetActive(true);
        await PlayToEnd(energyIconAnimation, "HideScale30s");
        energyIconAnimation?.Play("EnergyOnGenerator");
    }

    /// <summary>
    /// Returns at once when there is no animation or the clip does not start, so callers go
    /// straight on to their next step.
    /// </summary>
    private static async Task PlayToEnd(EngineAnimation? animation, string clip)
    {
        if (animation is null || !animation.Play(clip))
            return;
        await TaskUtils.WaitWhile(() => animation.IsPlaying(clip));
    }
}
