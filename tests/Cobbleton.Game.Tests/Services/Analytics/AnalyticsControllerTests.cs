/*
 * Checks how the controller spreads events over the cloud, session and attribution back ends, how
 * cloud parameters are typed, and how the onboarding flag is kept. Routing tests use three
 * recording providers that write into one shared journal, so both the choice of back ends and
 * their order can be compared. The flag tests need an entered CoreWorld, because the flag is
 * stored in its preferences.
 */
using System.Globalization;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Tests.Core;
using Cobbleton.Platform.Analytics;

namespace Cobbleton.Game.Tests.Services.Analytics;

public sealed class AnalyticsControllerTests
{
    /// <summary>
    /// Each row pairs an event with the journal lines it must leave. An event without a marker goes
    /// to all three back ends, a marked one only to those it names, and the order is cloud,
    /// session, attribution.
    /// </summary>
    public static TheoryData<IAnalyticsEvent, string[]> Routes => new()
    {
        { new TestEvent("plain"), new[] { "cloud plain", "session plain", "attribution plain" } },
        { new CloudEvent(), new[] { "cloud cloud" } },
        { new SessionEvent(), new[] { "session session" } },
        { new AttributionEvent(), new[] { "attribution attribution" } },
        { new CloudAttributionEvent(), new[] { "cloud cloud+attribution", "attribution cloud+attribution" } },
        { new SessionAttributionEvent(), new[] { "session session+attribution", "attribution session+attribution" } },
        { new CloudSessionEvent(), new[] { "cloud cloud+session", "session cloud+session" } },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Markers_choose_the_back_ends(IAnalyticsEvent analyticsEvent, string[] expected)
    {
        var journal = new List<string>();
        var controller = Controller(journal);
        controller.SendEvent(analyticsEvent);
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Init_and_pause_reach_every_back_end_in_order()
    {
        var journal = new List<string>();
        var controller = Controller(journal);
        controller.Init(true);
        controller.OnApplicationPause(true);
        // All back ends finish one call before the next begins, in the same order as for events.
        Assert.Equal(new[] { "cloud init", "session init", "attribution init", "cloud pause True", "session pause True", "attribution pause True" }, journal);
    }

    /// <summary>
    /// Of the whole numbers here, int, byte and long stay integers, while a short is sent as text
    /// like a bool. A null becomes empty text and does not fail.
    /// </summary>
    [Theory]
    [InlineData(3, AnalyticsParameterKind.Integer, "3")]
    [InlineData((byte)7, AnalyticsParameterKind.Integer, "7")]
    [InlineData(5_000_000_000L, AnalyticsParameterKind.Integer, "5000000000")]
    [InlineData(1.5f, AnalyticsParameterKind.Floating, "1.5")]
    [InlineData(0.25, AnalyticsParameterKind.Floating, "0.25")]
    [InlineData((short)4, AnalyticsParameterKind.Text, "4")]
    [InlineData(true, AnalyticsParameterKind.Text, "True")]
    [InlineData("text", AnalyticsParameterKind.Text, "text")]
    [InlineData(null, AnalyticsParameterKind.Text, "")]
    public void Cloud_parameters_keep_whole_and_floating_numbers_and_send_the_rest_as_text(object? value, AnalyticsParameterKind kind, string text)
    {
        var parameter = CloudEventsProvider.ToParameter("p", value);
        Assert.Equal(kind, parameter.Kind);
        // The invariant culture keeps the decimal point, so 1.5 reads the same on a machine set to
        // a comma.
        Assert.Equal(text, Convert.ToString(parameter.Value, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_onboarding_flag_starts_set_and_is_kept_as_an_int()
    {
        using var world = new CoreWorld();
        world.Enter();
        // Nothing is stored at first; reading the flag below answers true and also writes the 1
        // that is checked after it.
        Assert.False(world.Prefs.HasKey("SendOnboarding"));
        Assert.True(AnalyticsController.IsSendOnboarding);
        Assert.Equal(1, world.Prefs.GetInt("SendOnboarding"));
        AnalyticsController.IsSendOnboarding = false;
        Assert.Equal(0, world.Prefs.GetInt("SendOnboarding"));
        Assert.False(AnalyticsController.IsSendOnboarding);
        // A stored 2 reads as false: the flag is set only by 1, not by any non-zero number.
        world.Prefs.SetInt("SendOnboarding", 2);
        Assert.False(AnalyticsController.IsSendOnboarding);
    }

    /// <summary>
    /// Level 7 leaves a set flag alone and level 8 clears it. A cleared flag stays cleared even at
    /// level 2, so onboarding does not start again.
    /// </summary>
    [Theory]
    [InlineData(true, 7, true)]
    [InlineData(true, 8, false)]
    [InlineData(true, 30, false)]
    [InlineData(false, 8, false)]
    [InlineData(false, 2, false)]
    public void The_game_state_ends_onboarding_from_level_eight(bool before, int nextLevel, bool after)
    {
        using var world = new CoreWorld();
        world.Enter();
        // This write goes to the new world's preferences, so the rows do not affect each other.
        AnalyticsController.IsSendOnboarding = before;
        Cobbleton.Game.Flow.States.GameState.EndOnboarding(nextLevel);
        Assert.Equal(after, AnalyticsController.IsSendOnboarding);
    }

    /// <summary>
    /// The providers are passed in the order cloud, session, attribution, which the expected
    /// journals rely on; the first argument is null as these tests run without it.
    /// </summary>
    private static AnalyticsController Controller(List<string> journal) =>
        new(null!, new RecordingProvider("cloud", journal), new RecordingProvider("session", journal), new RecordingProvider("attribution", journal));
}
