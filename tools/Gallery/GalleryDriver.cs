using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Flow.States;
using Cobbleton.Samples.BonusPopups;

namespace Cobbleton.Tools.Gallery;

/// <summary>
/// Runs in the game's frames: waits for the main page, then opens one screen at a time, stepping on the keys, or
/// with a screenshot asked for, saves a picture of the first screen once it has settled and closes the window.
/// </summary>
internal sealed class GalleryDriver(string? firstScreen, string? screenshot, Action closeWindow) : IFrameSystem
{
    private const double MainPageSeconds = 60;
    private const double SettleSeconds = 1.2;

    private readonly IReadOnlyList<GalleryScreen> _screens = GalleryScreens.All;
    private int _index = firstScreen is null ? 0 : GalleryScreens.Names.ToList().IndexOf(firstScreen);
    private GalleryScreen? _open;
    private bool _started;
    private bool _busy = true;

    /// <summary>Whether the gallery gave up: no main page, a screen that failed to open, or a picture not saved.</summary>
    public static bool Failed { get; private set; }

    public FramePhase Phase => FramePhase.Late;

    public void Run(World world)
    {
        if (!_started)
        {
            _started = true;
            Start(world).Forget("Gallery");
            return;
        }
        if (_busy)
            return;
        foreach (var key in world.Get<InputSystem>().KeysThisFrame)
        {
            if (key.Key == KeyCode.Escape)
                closeWindow();
            else if (key.Key == KeyCode.Right || key.Text == " ")
                Step(world, +1);
            else if (key.Key == KeyCode.Left)
                Step(world, -1);
            else
                continue;
            break;
        }
    }

    private async Task Start(World world)
    {
        try
        {
            var waited = 0.0;
            while (!OnMainPage())
            {
                if ((waited += world.Time.UnscaledDeltaTime) > MainPageSeconds)
                    throw new TimeoutException("The main page did not show.");
                await world.Frames.NextFrame();
            }
            SamplePopups.Install(world);
            await world.Frames.RealDelay(SettleSeconds);
            await Show(world, _index);
            if (screenshot is null)
                return;
            await world.Frames.RealDelay(SettleSeconds);
            if (!await world.Host.Capture.CaptureAsync(screenshot))
                throw new IOException($"The picture could not be saved to '{screenshot}'.");
            Console.WriteLine($"Gallery: saved {_open!.Name} to {screenshot}");
            closeWindow();
        }
        catch (Exception e)
        {
            Failed = true;
            Console.Error.WriteLine($"Gallery: {e.Message}");
            closeWindow();
        }
    }

    private static bool OnMainPage()
    {
        try
        {
            return MainApp.Resolve<IStatesService>().CurrentState is MainPageState;
        }
        catch (InvalidOperationException)
        {
            // The game's container is made by a later start-up stage.
            return false;
        }
    }

    private void Step(World world, int by) =>
        Show(world, (_index + by + _screens.Count) % _screens.Count).Forget("Gallery step");

    private async Task Show(World world, int index)
    {
        _busy = true;
        try
        {
            if (_open is not null)
                await _open.Close();
            // A closed house ad leaves the screen a frame later; the next one would be refused while it is there.
            await world.Frames.NextFrame();
            _index = index;
            _open = _screens[index];
            Console.WriteLine($"Gallery: {_open.Name} ({index + 1} of {_screens.Count})");
            await _open.Open();
        }
        finally
        {
            _busy = false;
        }
    }
}
