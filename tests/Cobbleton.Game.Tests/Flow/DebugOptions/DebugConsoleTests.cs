/*
 * Drives the debug console through a simulated UI world, from the opening gesture to the effect of
 * each option. The constructor binds the logger and the local ad network, starts the options and
 * runs a frame; a test then calls CornerGesture before it looks up rows, since Rows needs the
 * console on screen. Actions are run by invoking a row's button or field event, and results are
 * read from the logger, the network, the options or the console's own log. xUnit builds a new
 * instance for each test, so each has its own world and data folder.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Game.Flow.DebugOptions;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Platform.Ads;
using Cobbleton.Testing;
using Options = Cobbleton.Game.Flow.DebugOptions.DebugOptions;

namespace Cobbleton.Game.Tests.Flow.DebugOptions;

/// <summary>The debug console opened by the corner gesture: its options by category, running an action, editing a value, the log.</summary>
public sealed class DebugConsoleTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("cobbleton-debug-").FullName;
    /// <summary>
    /// Given to the world as its screen capture, so a test can ask what was visible at the very
    /// moment of a capture.
    /// </summary>
    private readonly WatchingCapture _capture = new();
    private readonly UiWorld _world;
    private readonly Logger _logger;

    public DebugConsoleTests()
    {
        _world = new UiWorld(contentFolder: ContentLocator.Find(), dataFolder: _data, capture: _capture);
        _world.Enter();
        var template = _world.Host.World.Get<AssetRegistry>().LoadResource<Template>("GameDebug/Logger")!;
        // Bound as a single instance because the tests read _logger while the console's actions
        // work on the logger they get from the game.
        _world.Container.Bind<Logger>().ToMethod(_ => template.Instantiate().GetComponent<Logger>()!).Single();
        _world.Container.Bind<LocalAdNetwork>().ToMethod(_ => LocalAdNetwork.FromContent()).Single();
        // Runs after both bindings are in place, so the options can find the logger and the ad
        // network in the container.
        Options.OnStartup();
        _logger = _world.Container.Resolve<Logger>();
        _world.Host.RunFrame();
    }

    public void Dispose()
    {
        // The world goes first: a file it still held open in the data folder could make the
        // deletion fail.
        _world.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Taps the corners clockwise from the top left, 4 units inside the edges. On a 1920 by 1080
    /// screen that is (4, 4), (1916, 4), (1916, 1076), (4, 1076). The order is part of the gesture
    /// as played here.
    /// </summary>
    private void CornerGesture()
    {
        var screen = _world.Host.World.Screen;
        foreach (var corner in new[] { new Vector2(4, 4), new Vector2(screen.Width - 4, 4), new Vector2(screen.Width - 4, screen.Height - 4), new Vector2(4, screen.Height - 4) })
            _world.Host.Tap(corner);
        _world.Host.RunUntil(() => _world.Ui.IsActive<DebugConsolePopup>(), 5);
    }

    /// <summary>
    /// Holds the category headings as well as the options, in display order; ToList takes a
    /// snapshot of the children.
    /// </summary>
    private List<Transform> Rows() => _world.Host.FindActive("DebugConsolePopup/Window/Options")!.Transform.Children.ToList();

    /// <summary>
    /// Headings have no DebugOptionRow and drop out through the null checks. First throws on an
    /// unknown name, so a renamed option fails here. The rows are looked up afresh on each call.
    /// </summary>
    private DebugOptionRow Row(string name) => Rows().Select(r => r.GameObject.GetComponent<DebugOptionRow>()).First(r => r?.Option?.Name == name)!;

    [Fact]
    public void The_gesture_opens_the_console_with_the_options_under_their_categories()
    {
        CornerGesture();

        // A heading becomes "# " plus its label, so one list comparison checks the grouping and
        // the order together.
        var shown = Rows().Select(r => r.GameObject.GetComponent<DebugOptionRow>()?.Option?.Name ?? "# " + r.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(
            ["# Ad mediation", "DisableCreativeDebuggerEnabled", "EnableCreativeDebuggerEnabled", "ShowMediationDebugger",
             "# Logs", "ClearLogs", "Message", "MinFileSize", "SendLogs", "SendPrevLogs", "SetMinFileSize"],
            shown);
        Assert.True(Row("ClearLogs").runButton!.GameObject.ActiveSelf);
        Assert.False(Row("ClearLogs").valueField!.GameObject.ActiveSelf);
        Assert.True(Row("MinFileSize").valueField!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_row_spans_the_list_and_the_last_one_ends_above_the_log()
    {
        CornerGesture();
        // Gives the layout time to place the rows before their rectangles are measured.
        _world.Host.RunFrames(2);

        var list = (RectTransform)_world.Host.FindActive("DebugConsolePopup/Window/Options")!.Transform;
        var log = (RectTransform)_world.Host.FindActive("DebugConsolePopup/Window/Log")!.Transform;
        Assert.All(Rows(), row => Assert.Equal(list.Rect.Width, ((RectTransform)row).Rect.Width, 0.5f));
        // Smaller y is higher on screen, so a last row ending at 500 above a log starting at 500
        // passes, and one ending at 501 fails.
        Assert.True(ScreenSpan((RectTransform)Rows()[^1]).Bottom <= ScreenSpan(log).Top, "the last option overlaps the log");
    }

    /// <summary>A rectangle's top and bottom on screen, where y grows downwards.</summary>
    private static (float Top, float Bottom) ScreenSpan(RectTransform rect)
    {
        // Local and screen y may run in opposite directions, so the two edges are sorted: 300 and
        // 260 become top 260, bottom 300.
        var a = rect.LocalToScreen(new Vector2(rect.Rect.X, rect.Rect.Y)).Y;
        var b = rect.LocalToScreen(new Vector2(rect.Rect.X, rect.Rect.YMax)).Y;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    [Fact]
    public void Running_an_action_reaches_the_logger_and_the_ad_network_debuggers()
    {
        CornerGesture();
        // Taken before the click, because clearing the logs is recognised by the logger moving on
        // to another file path.
        var before = _logger.CurrentLogPath;
        var network = _world.Container.Resolve<LocalAdNetwork>();

        Row("ClearLogs").runButton!.OnClick.Invoke();
        Row("ShowMediationDebugger").runButton!.OnClick.Invoke();
        _world.Host.RunFrames(2);
        Assert.NotEqual(before, _logger.CurrentLogPath);
        Assert.True(network.Debugger!.GameObject.ActiveInHierarchy);
        Assert.StartsWith($"Network {LocalAdNetwork.NetworkName}", network.Debugger.body!.Text, StringComparison.Ordinal);

        Row("EnableCreativeDebuggerEnabled").runButton!.OnClick.Invoke();
        Assert.True(network.IsCreativeDebuggerEnabled);
        Assert.Equal("No ad has been shown yet.", network.Debugger!.body!.Text);
        Row("DisableCreativeDebuggerEnabled").runButton!.OnClick.Invoke();
        Assert.False(network.IsCreativeDebuggerEnabled);
        Assert.Null(network.Debugger);

        // The console's log follows the engine's log.
        Engine.Core.Log.Warning("[DebugOptions] a line for the console");
        // The label is read after two frames, which give the console time to take up the new line.
        _world.Host.RunFrames(2);
        var log = _world.Host.FindActive("DebugConsolePopup/Window/Log/Text")!.GetComponent<Label>()!.Text;
        Assert.Contains("[Warning] [DebugOptions] a line for the console", log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_screenshot_of_a_mail_sent_from_the_console_is_taken_without_it_and_the_console_comes_back()
    {
        CornerGesture();
        // Evaluated inside the capture call, so it tells whether the console was active then, not
        // before or after.
        _capture.Watch = () => _world.Host.FindActive("DebugConsolePopup") is not null;

        // Called directly instead of through the row's button, to get the task; the host must keep
        // running frames while the test waits for it.
        var send = Options.Current!.SendLogs();
        _world.Host.RunUntil(() => send.IsCompleted, 10);

        // One comparison proves two things: exactly one capture was made, and the console was
        // hidden during it.
        Assert.Equal([false], _capture.Seen);
        Assert.NotNull(_world.Host.FindActive("DebugConsolePopup/Window/Options"));
        Assert.True(_world.Ui.IsActive<DebugConsolePopup>());
    }

    [Theory]
    [InlineData("MinFileSize", "2.5", "2.5")]
    [InlineData("MinFileSize", "not a number", "0")]
    [InlineData("Message", "the belt stuck", "the belt stuck")]
    public void An_edited_value_is_kept_in_the_options_as_typed(string option, string typed, string kept)
    {
        CornerGesture();
        var field = Row(option).valueField!;

        // Setting the text alone is not the end of an edit; the event is raised by hand with the
        // same text, as leaving the field would do.
        field.Text = typed;
        field.OnEndEdit.Invoke(typed);

        Assert.Equal(kept, Row(option).Option!.Text);
        // Trivially true for the Message case; for the number cases it shows that editing one
        // option left Message unset.
        Assert.Null(option == "Message" ? null : Options.Current!.Message);
    }
}
