using System.Globalization;
using Cobbleton.Game.UI.Counters;

namespace Cobbleton.Game.UI.Panels;

/// <summary>
/// The controller base of a counter panel (money, energy): a new value is counted up or down on the label in timed
/// steps. Only one direction runs at a time: a count one way ends the count running the other, so the label
/// always ends on the latest value.
/// </summary>
public abstract class BaseResourcePanelComponent<TResourcePanel, TPanelController, TPanelControllerFactory> : PanelController<TResourcePanel>
    where TResourcePanel : NotUniquePanel<TPanelControllerFactory, TPanelController, TResourcePanel>, IResourcePanel
    where TPanelController : PanelController<TResourcePanel>
    where TPanelControllerFactory : class
{
    protected readonly DecrementController _decrementController = new();
    protected readonly IncrementController _incrementController = new();

    /// <summary>Counts the shown number to <paramref name="count"/>; a label that shows no whole number is left alone.</summary>
    public virtual void SetCountFromEvent(int count)
    {
        var panel = _panel;
        if (panel is null || !int.TryParse(panel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown))
            return;
        if (count < shown)
            SubtractValue(shown, count, panel.SetCount);
        else
            IncrementValue(shown, count, panel.SetCount);
    }

    public void SubtractValue(int startCount, int finishCount, Action<int> onSetCount)
    {
        _incrementController.Stop();
        _decrementController.SubtractValue(startCount, finishCount, onSetCount);
    }

    public void IncrementValue(int startCount, int finishCount, Action<int> onSetCount)
    {
        _decrementController.Stop();
        _incrementController.AddValue(startCount, finishCount, onSetCount);
    }
}
