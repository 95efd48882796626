/*
 * Counts a time down frame by frame and raises an event at its end. StartTimer sets the time and
 * the fill's total, Update takes off each frame's time and refreshes label and fill, and StopTimer
 * ends the run, whether Update reaches zero or a caller stops it early.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>A countdown in whole milliseconds, shown as "mm:ss" with its fill.</summary>
public sealed class TimerPanel : Component
{
    public TimerFill? timerFill;
    public Label? timerLabel;

    private TimeSpan _remaining;
    private bool _running;

    public event Action? OnTimerStop;

    public TimeSpan Remaining => _remaining;

    public bool IsRunning => _running;

    public void StartTimer(double seconds)
    {
        _remaining = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
        _running = true;
        timerFill?.SetTotalTime(seconds);
    }

    public void StopTimer()
    {
        // The state is cleared before the event, so a handler that calls StartTimer keeps its new
        // run.
        _running = false;
        _remaining = TimeSpan.Zero;
        OnTimerStop?.Invoke();
    }

    public void SetTimerText(string text)
    {
        if (timerLabel is not null)
            timerLabel.Text = text;
    }

    /// <summary>Minutes and seconds only: an hour and more wraps, as the widget has no room for it.</summary>
    public static string Format(TimeSpan remaining) => remaining.ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (!_running)
            return;
        _remaining -= TimeSpan.FromMilliseconds(Math.Round(GameObject.World.Time.DeltaTime * 1000.0));
        // The last frame can overshoot: 10 ms left minus 17 gives -7 ms, shown as 00:00.
        SetTimerText(Format(_remaining < TimeSpan.Zero ? TimeSpan.Zero : _remaining));
        timerFill?.SetCurrentTime(_remaining.TotalSeconds);
        if (_remaining <= TimeSpan.Zero)
            StopTimer();
    }
}
