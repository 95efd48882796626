/*
 * Buffers events between the game and the analytics controller. QueueEvent fills a queue that
 * DrainLoop empties, or passes a send-now event straight on; both ways end in Report. The tracking
 * decision opens the whole service: until it arrives, events are refused and focus and pause
 * changes are ignored. Focus gains mark the start of a session and focus losses report its length.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Flow.Events;

namespace Cobbleton.Game.Services.Analytics;

/// <summary>
/// The entry point of analytics: drops events until the data-tracking decision, then queues them and hands them to
/// the back ends every 0.1 s; it reports the end of each play session itself when the app loses focus.
/// </summary>
public sealed class AnalyticsService
    : IAnalyticsService,
        IEventListener<EventDataTrackingResult>,
        IEventListener<EventOnApplicationPause>,
        IEventListener<EventOnApplicationFocus>
{
    public const float DrainSeconds = 0.1f;

    private readonly IAnalyticsController _controller;
    private readonly Queue<IAnalyticsEvent> _unsendedEvents = new();
    private readonly World _world;
    private bool _isInited;
    private bool _isTrackingAllowed;
    private DateTime _lastFocusedDateTime;

    public AnalyticsService(AnalyticsController.Factory controllerFactory)
    {
        _controller = controllerFactory.Create();
        // Kept from construction, so the loop goes on watching the run it was started in.
        _world = World.Current;
        DrainLoop().Forget("Analytics drain loop");
        EventSystem.Subscribe(this);
        // Focus events before the tracking decision are ignored, so the first session counts from
        // the app's start: started at 10:00:00, decided at 10:00:20 and left at 10:01:00, it lasts
        // 60 seconds, not 40.
        _lastFocusedDateTime = MainApp.StartAppTime;
    }

    public bool IsInited => _isInited;

    public bool IsTrackingAllowed => _isTrackingAllowed;

    public int QueuedCount => _unsendedEvents.Count;

    public IAnalyticsService QueueEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false)
    {
        if (!_isInited || analyticsEvent.IsSkipEvent)
            return this;
        // A send-now event overtakes those still queued, and an exception from it reaches the
        // caller, since only the drain loop catches.
        if (isSendNow)
            Report(analyticsEvent);
        else
            _unsendedEvents.Enqueue(analyticsEvent);
        return this;
    }

    public IAnalyticsService QueueOnBoardingEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false) => QueueEvent(analyticsEvent, isSendNow);

    public void OnEvent(EventDataTrackingResult evnt)
    {
        _isTrackingAllowed = evnt.isAllowed;
        // The back ends are initialized before the flag is set, so no event reaches them earlier.
        // A refusal opens the queue too; the answer itself is passed on to the back ends.
        _controller.Init(evnt.isAllowed);
        _isInited = true;
    }

    public void OnEvent(EventOnApplicationFocus evnt)
    {
        if (!_isInited)
            return;
        var now = AppTimeAdapter.Now;
        if (evnt.focus)
        {
            _lastFocusedDateTime = now;
            return;
        }
        // Sent at once, because the loop may not get another turn after the app has lost focus.
        QueueEvent(new AnalyticEvent_SessionFinish((now - _lastFocusedDateTime).TotalSeconds), isSendNow: true);
    }

    public void OnEvent(EventOnApplicationPause evnt)
    {
        if (_isInited)
            _controller.OnApplicationPause(evnt.pause);
    }

    /// <summary>Runs until the run quits; one event that fails is logged and the rest still go out.</summary>
    private async Task DrainLoop()
    {
        // Checked only between rounds, so a round already begun still waits its 0.1 s and empties
        // the queue.
        while (!_world.IsQuitting)
        {
            await TaskUtils.WaitForSeconds(DrainSeconds);
            if (!_isInited)
                continue;
            // Events go out in the order they came, including those added during the round. Each
            // is off the queue before it is sent, so one that fails is not tried again.
            while (_unsendedEvents.TryDequeue(out var analyticsEvent))
            {
                try
                {
                    Report(analyticsEvent);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"[Analytics] {analyticsEvent.EventName} could not be sent");
                }
            }
        }
    }

    private void Report(IAnalyticsEvent analyticsEvent) => _controller.SendEvent(analyticsEvent);

}
