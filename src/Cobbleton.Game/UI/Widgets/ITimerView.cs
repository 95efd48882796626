namespace Cobbleton.Game.UI.Widgets;

/// <summary>Something that shows a countdown, as text or as a time span.</summary>
public interface ITimerView
{
    void SetTimerText(string text);

    void SetTimerText(TimeSpan time);
}
