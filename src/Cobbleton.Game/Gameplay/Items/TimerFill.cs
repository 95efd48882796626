using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>The fill of a countdown: full at the start, empty when the time is up.</summary>
public sealed class TimerFill : Component
{
    public Image? image;

    private double _totalTime;

    public void SetTotalTime(double seconds) => _totalTime = seconds;

    public void SetCurrentTime(double seconds)
    {
        if (seconds <= 0 || image is null || _totalTime <= 0)
            return;
        image.FillAmount = (float)(1 - (seconds - GameObject.World.Time.DeltaTime) / _totalTime);
    }
}
