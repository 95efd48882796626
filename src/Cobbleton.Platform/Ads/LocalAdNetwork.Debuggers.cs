/*
 * Shows text about the ad network in one shared window, built from a template and filled through
 * HouseAdView as if the text were a creative. Both debuggers go through ShowDebugger, which
 * replaces the open window, so _debugger tracks one view at a time. The unit list is rebuilt by a
 * loop that lasts while its view is the tracked one; the creative text is built once per opening.
 * Closing compares the view with _debugger before it acts.
 */
using System.Globalization;
using System.Text;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Platform.Ads;

/// <summary>The network's two debuggers: its ad units and their states, and the creative shown last.</summary>
public sealed partial class LocalAdNetwork
{
    private const string DebuggerTemplate = "Ads/Debugger";

    private HouseAdView? _debugger;
    /// <summary>
    /// Tells which text the window holds, so that switching the creative debugger off leaves an
    /// open unit list alone.
    /// </summary>
    private bool _debuggerShowsCreative;

    /// <summary>While on, the creative debugger opens over every ad that is displayed.</summary>
    public bool IsCreativeDebuggerEnabled { get; private set; }

    public HouseAdView? Debugger => _debugger;

    /// <summary>Opens the unit list, which follows the units' states once a second while it is open.</summary>
    public void ShowMediationDebugger()
    {
        ShowDebugger("Ad units", DescribeUnits(), showsCreative: false);
        Follow(_debugger!).Forget("Mediation debugger");
    }

    public void ShowCreativeDebugger() => ShowDebugger("Creative", DescribeCreative(), showsCreative: true);

    public void SetCreativeDebuggerEnabled(bool enabled)
    {
        // ShowFullscreen reads this flag once its ad is displayed and reopens the window with the
        // creative shown last.
        IsCreativeDebuggerEnabled = enabled;
        if (enabled)
            ShowCreativeDebugger();
        else if (_debugger is not null && _debuggerShowsCreative)
            CloseDebugger(_debugger);
    }

    /// <summary>One line per unit; the key is only said to be set, never shown.</summary>
    private string DescribeUnits()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Network {NetworkName}: {(IsInitialized ? "ready" : "not started")}, key {(string.IsNullOrEmpty(SdkKey) ? "missing" : "set")}");
        text.Append(CultureInfo.InvariantCulture, $", consent {(HasUserConsent ? "yes" : "no")}{(NoFill ? ", no fill" : "")}\n");
        if (_units.Count == 0)
            text.Append("No ad units yet.");
        foreach (var unit in _units.Values.OrderBy(u => u.Format))
        {
            text.Append(CultureInfo.InvariantCulture, $"{unit.Format} {unit.Id}: {unit.State}, {unit.Loads} loads, {unit.Failures} failed");
            // A fill clears the error, so a unit loading again after a failure still lists it, as
            // in "Loading, 2 loads, 1 failed (No fill)".
            if (unit.LastError is not null)
                text.Append(" (").Append(unit.LastError).Append(')');
            text.Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }

    private string DescribeCreative()
    {
        // LastShown holds the creative itself, so it can still be described after Close has
        // cleared the unit's own reference.
        if (LastShown is not { } shown)
            return "No ad has been shown yet.";
        var (unit, creative) = shown;
        return string.Create(CultureInfo.InvariantCulture, $"{creative.Id} ({unit.Format}, unit {unit.Id})\n\"{creative.Title}\"\n{creative.Body}\nButton: {creative.Action}");
    }

    private void ShowDebugger(string title, string text, bool showsCreative)
    {
        if (_debugger is not null)
            GameObject.Destroy(_debugger.GameObject);
        var instance = World.Current.Get<AssetRegistry>().Load<Template>(DebuggerTemplate).Instantiate();
        GameObject.DontDestroyOnLoad(instance);
        var view = instance.GetComponent<HouseAdView>()
            ?? throw new InvalidOperationException($"The template {DebuggerTemplate} has no {nameof(HouseAdView)}.");
        view.Fill(new HouseAdCreative { Title = title, Body = text });
        view.Closed += () => CloseDebugger(view);
        _debugger = view;
        _debuggerShowsCreative = showsCreative;
    }

    private async Task Follow(HouseAdView view)
    {
        while (true)
        {
            await World.Current.Frames.RealDelay(1);
            // Ends the loop once the window is closed or replaced; otherwise each opening would
            // leave one more running.
            if (_debugger != view || view.body is null)
                return;
            view.body.Text = DescribeUnits();
        }
    }

    private void CloseDebugger(HouseAdView view)
    {
        // A Closed event from a view already replaced must not close the window that took its
        // place.
        if (_debugger != view)
            return;
        _debugger = null;
        GameObject.Destroy(view.GameObject);
    }
}
