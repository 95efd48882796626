/*
 * Checks that the play area fits the screen, once through the whole game and once through the bare
 * arithmetic of CameraFit. The first test starts the game runner twice on one temporary data
 * folder, first to play up to a goal and then to check the layout, and takes the exit codes as
 * verdicts. The other tests give CameraFit numbers whose results can be worked out by hand.
 */
using Cobbleton.Game.Gameplay.Cameras;
using Cobbleton.Game.Tests.Flow;

namespace Cobbleton.Game.Tests.Gameplay.Cameras;

/// <summary>The shipped level, crowded, at every play-area shape: all of the play is drawn whole below the HUD.</summary>
public sealed class PlayAreaFitTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps runs from sharing saved data.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "cobbleton-fit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Every_client_bubble_money_label_the_board_and_the_belt_show_whole_from_9_16_to_9_21()
    {
        // The play run has to come first: the layout run is given the same folder and finds the
        // crowded level there.
        var played = GameRunnerProcess.Run(_dataDir, "play", null, "--goal", "SecondSeat");
        Assert.True(played.ExitCode == 0, played.Output);

        var run = GameRunnerProcess.Run(_dataDir, "layout");

        Assert.True(run.ExitCode == 0, run.Output);
    }

    /// <summary>
    /// Where the width rules, size is half width over aspect: 6.75 / 0.5 = 13.5 and 6.75 / (9 / 21)
    /// = 15.75. At 9:16 both rules give 12.
    /// </summary>
    public static TheoryData<float, float, float, float> Sizes => new()
    {
        // half width, half height, width over height, size: the height rules at 9:16 and wider, the width beyond.
        { 6.75f, 12f, 9f / 16f, 12f },
        { 6.75f, 12f, 16f / 9f, 12f },
        { 6.75f, 12f, 0.5f, 13.5f },
        { 6.75f, 12f, 9f / 21f, 15.75f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_camera_shows_at_least_its_half_extents_at_any_shape(float halfWidth, float halfHeight, float aspect, float size) =>
        Assert.Equal(size, CameraFit.SizeFor(halfWidth, halfHeight, aspect), 3);

    [Fact]
    public void A_view_kept_inside_its_bounds_stops_at_their_edge_and_one_larger_than_them_is_centred()
    {
        var min = new System.Numerics.Vector2(-14f, 84f);
        var max = new System.Numerics.Vector2(14f, 116f);

        // The centre may go as far as the bounds less the half extents: 14 - 6.75 = 7.25 and 116 -
        // 12 = 104.
        Assert.Equal(new System.Numerics.Vector2(7.25f, 104f), CameraFit.Keep(new(9f, 110f), new(6.75f, 12f), min, max));
        // Here x is already inside and stays, while y stops at 116 - 15.75 = 100.25.
        Assert.Equal(new System.Numerics.Vector2(-3f, 100.25f), CameraFit.Keep(new(-3f, 103.5f), new(6.75f, 15.75f), min, max));
        // Half extents 20 and 17 exceed the bounds' 14 and 16, so both axes take the middle,
        // whatever centre was asked for.
        Assert.Equal(new System.Numerics.Vector2(0f, 100f), CameraFit.Keep(new(5f, 90f), new(20f, 17f), min, max));
    }
}
