/*
 * Subscribes to the update event on construction, and on each event turns the frame's duration
 * into a whole frame rate, stores it in the ring and recomputes the three figures from the full
 * ring. The properties return the figures of the last update, or 0 before the first. GetFPS stands
 * apart: it looks up a two-digit text for any rate.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Services.Analytics;

namespace Cobbleton.Game.Services.Performance;

/// <summary>
/// Measures the frame rate from the moment it is made: the last 60 frames' rates in a ring, with their highest,
/// lowest and average, and a 60-second reporting timer (nothing is reported yet).
/// </summary>
public sealed class PerformanceTrackingSystem : BaseFeatureSystem, IEventListener<EventUpdate>
{
    /// <summary>
    /// Built once, so GetFPS returns a ready string instead of formatting one per call.
    /// </summary>
    private static readonly string[] _stringsFrom00To99 = Enumerable.Range(0, 100).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private readonly IAnalyticsService _analyticsService;
    private readonly IStatesService _statesService;
    private readonly float _time = 60f;
    private float _timer;
    private int[]? _fpsBuffer;
    private int _frameRange = 60;
    private int _fpsBufferIndex;
    private int _averageFPS;
    private int _highestPFS;
    private int _lowersFPS;

    public PerformanceTrackingSystem(IAnalyticsService analyticsService, IStatesService statesService)
    {
        _analyticsService = analyticsService;
        _statesService = statesService;
        EventSystem.Subscribe(this);
    }

    public int AverageFPS => _averageFPS;

    public int HighestFPS => _highestPFS;

    public int LowestFPS => _lowersFPS;

    public float Timer => _timer;

    /// <summary>
    /// Clamped to the table: 7 gives "07", 144 gives "99" and a negative rate gives "00".
    /// </summary>
    public static string GetFPS(int fps) => _stringsFrom00To99[Math.Clamp(fps, 0, 99)];

    public void OnEvent(EventUpdate evnt)
    {
        // True on the first event, when the ring is made with every slot 0.
        if (_fpsBuffer is null || _fpsBuffer.Length != _frameRange)
        {
            if (_frameRange <= 0)
                _frameRange = 1;
            _fpsBuffer = new int[_frameRange];
            _fpsBufferIndex = 0;
        }
        var time = World.Current.Time;
        // Unscaled time keeps the rate independent of the game's time scale; the cast drops the
        // fraction, so 0.016 s gives 62.
        _fpsBuffer[_fpsBufferIndex] = (int)(1f / time.UnscaledDeltaTime);
        // Wraps from 59 to 0, so a full ring overwrites its oldest rate.
        _fpsBufferIndex = (_fpsBufferIndex + 1) % _frameRange;
        CalculateFPS(_fpsBuffer);

        _timer += time.DeltaTime;
        if (_timer > _time)
            _timer = 0;
    }

    /// <summary>Reporting the frame rate is not wanted yet.</summary>
    public void SendFPSToAnalytic() { }

    /// <summary>Reporting performance is not wanted yet.</summary>
    public void SendPerformanceToAnalytic() { }

    protected override void OnInit() { }

    private void CalculateFPS(int[] buffer)
    {
        var sum = 0;
        var highest = int.MinValue;
        var lowest = int.MaxValue;
        foreach (var fps in buffer)
        {
            sum += fps;
            highest = Math.Max(highest, fps);
            lowest = Math.Min(lowest, fps);
        }
        _highestPFS = highest;
        _lowersFPS = lowest;
        // Slots not yet written count as 0: after one frame at 60 the average is 60 / 60 = 1 and
        // the lowest 0.
        _averageFPS = sum / buffer.Length;
    }
}
