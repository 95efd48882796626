/*
 * Runs the installed analytics service through a short session and checks the JSON lines that each
 * back end leaves on disk. The order matters: the clock is replaced and the services resolved
 * before the tracking result is raised, and some frames then pass before the session ends. The
 * world is restarted before the files are read, so the checks see only what was really written. A
 * second test covers how the first open time is turned into a user property.
 */
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Flow.Events;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Tests.Core;
using Cobbleton.Platform.Analytics;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Services.Analytics;

/// <summary>The real service, controller and desktop back ends, read back from the lines they leave in the data folder.</summary>
public sealed class AnalyticsBackEndsTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public AnalyticsBackEndsTests()
    {
        _world.Enter();
        // The kind of event has to be known to the bus before the service is resolved and the
        // result raised.
        EventSystem.Register<IEventListener<EventDataTrackingResult>>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_session_end_reaches_the_cloud_and_session_back_ends_under_the_kept_device_id()
    {
        var clock = _world.UseTestsClock();
        _world.Container.Install<ServicesInstaller>();
        // Set before the cloud back end is ready, yet the property must still turn up in its
        // records.
        StorageDataInstaller.SetFirstOpenTime(new DateTime(2026, 1, 1));
        var service = (AnalyticsService)_world.Container.Resolve<IAnalyticsService>();
        // A second resolve returns the same object, so events queued on this one reach the service
        // that hears the bus.
        Assert.Same(service, _world.Container.Resolve<IAnalyticsService>());

        EventSystem.Raise(new EventDataTrackingResult(true));
        // The cloud back end is ready only once the dependency check has answered, a frame later.
        _world.Host.RunFrames(3);
        // The session length is measured from the application's start time, so this gives the 2.5
        // expected in session_len.
        clock.SetNowTime(MainApp.StartAppTime.AddSeconds(2.5));
        // Losing focus and pausing both come at the end of a session, yet only one session_finish
        // may reach the cloud.
        EventSystem.Raise(new EventOnApplicationFocus(false));
        EventSystem.Raise(new EventOnApplicationPause(true));
        service.QueueEvent(new TestEvent(AttributionSDKProvider.TutorialCompletion));
        // Gives the queued event time to be sent before the world goes away.
        _world.Host.RunSeconds(0.3);
        // The path is taken before the restart so that the files of this session can still be
        // found.
        var folder = _world.World.Host.DataFolder;
        _world.Restart();
        _world.Enter();

        var device = File.ReadAllText(Path.Combine(folder, DeviceIdentifier.FileName));
        Assert.True(Guid.TryParse(device, out _));
        var cloud = Records(folder, "cloud");
        Assert.Contains(cloud, r => (string?)r["kind"] == "user_property" && (string?)r["data"]!["name"] == "custom_first_open_time");
        // The id kept in the data folder is the one the cloud receives as user id, and the session
        // and attribution records below carry it too.
        Assert.Contains(cloud, r => (string?)r["kind"] == "user_id" && (string?)r["data"]!["userId"] == device);
        var finish = Assert.Single(cloud, r => (string?)r["data"]?["name"] == "session_finish");
        Assert.Equal(2.5, (double)finish["data"]!["parameters"]!["session_len"]!);

        var sessions = Records(folder, "sessions");
        Assert.Contains(sessions, r => (string?)r["kind"] == "event" && (string?)r["data"]!["name"] == "session_finish" && (string?)r["data"]!["profile"] == device);
        Assert.Contains(sessions, r => (string?)r["kind"] == "session_pause");

        // The attribution back end starts with the shipped app token and forwards only the tutorial's completion.
        var attribution = Records(folder, "attribution");
        var start = Assert.Single(attribution, r => (string?)r["kind"] == "start");
        Assert.Equal("k7pmq3vzx5tb", (string?)start["data"]!["appToken"]);
        Assert.Equal(device, (string?)start["data"]!["device"]);
        // The session's end is missing here on purpose: only the tutorial event gets through.
        Assert.Single(attribution, r => (string?)r["kind"] == "event");
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(DateTimeKind.Unspecified)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    public void The_first_open_time_is_the_stored_start_date_in_whole_seconds_as_stored(DateTimeKind kind)
    {
        // The 900 milliseconds are cut off and not rounded, so 00:00:01.9 gives 1767225601, one
        // second after the start of 2026. The same number for each kind shows that no time zone
        // conversion takes place.
        StorageDataInstaller.SetFirstOpenTime(new DateTime(2026, 1, 1, 0, 0, 1, 900, kind));
        Assert.Equal("1767225601", CloudAnalytics.UserProperties["custom_first_open_time"]);
    }

    /// <summary>
    /// Each back end writes one JSON object per line, in a file named after it.
    /// </summary>
    private static List<JObject> Records(string folder, string name) =>
        File.ReadAllLines(Path.Combine(folder, "analytics", name + ".jsonl")).Select(JObject.Parse).ToList();
}
