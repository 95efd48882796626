/*
 * Checks how a reward is counted up on screen, which stored field it belongs to and how it is
 * written as text and JSON. `Count` starts the real counting routine on the app, runs frames until
 * its completion callback fires and returns the values with their times, so the tests can compare
 * both the steps and the pauses. The lookup tests rely on the fields registered by the
 * `ResourceWorld` that is built for each test.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Tests.Gameplay.Energy;
using Newtonsoft.Json;

namespace Cobbleton.Game.Tests.Gameplay.Rewards;

public sealed class RewardTests : IDisposable
{
    private readonly ResourceWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Runs the counting routine and writes down each shown value with the game time it was shown at.</summary>
    private List<(int Value, double At)> Count(int start, int final, List<string> log)
    {
        var shown = new List<(int, double)>();
        var time = _world.Host.World.Time;
        var begin = time.Time;
        var done = false;
        // The completion callback writes to the caller's log as well as ending the wait, so a test
        // can check that it fired just once.
        MainApp.StartCoroutine(Reward.ChangeRewardRoutine(start, final, value => shown.Add((value, time.Time - begin)), () =>
        {
            log.Add("complete");
            done = true;
        }));
        _world.Host.RunUntil(() => done, 5);
        return shown;
    }

    [Fact]
    public void A_rise_of_25_goes_in_ten_even_steps_with_growing_waits_and_ends_on_the_exact_amount()
    {
        var shown = Count(100, 125, new List<string>());
        // The start value is shown first. Then 25 / 10 in whole numbers gives ten steps of 2, up
        // to 120, and the last value jumps to 125 to take in the remaining 5.
        Assert.Equal(new[] { 100, 102, 104, 106, 108, 110, 112, 114, 116, 118, 120, 125 }, shown.Select(s => s.Value));
        // After each step the routine waits 0.05, 0.06, ... 0.14 seconds, which the frames round up.
        for (var i = 1; i <= 10; i++)
        {
            // Gap i lies between entries i and i + 1, so the gap from the start value to the first
            // step is not checked. For i = 10 the wait is 0.14 seconds, just before the final 125.
            // The upper bound allows one frame of 1/60 second.
            var wait = 0.05 + 0.01 * (i - 1);
            Assert.InRange(shown[i + 1].At - shown[i].At, wait - 0.001, wait + 1.0 / 60 + 0.001);
        }
    }

    /// <summary>
    /// A rise of 3 takes three steps of one and then shows the final amount once more, hence 13
    /// twice. No change shows 10 twice, and a fall goes from 10 straight to 4.
    /// </summary>
    [Theory]
    [InlineData(10, 13, new[] { 10, 11, 12, 13, 13 })]
    [InlineData(10, 10, new[] { 10, 10 })]
    [InlineData(10, 4, new[] { 10, 4 })]
    public void Small_rises_step_by_one_and_falls_show_the_final_amount_at_once(int start, int final, int[] expected)
    {
        var log = new List<string>();
        Assert.Equal(expected, Count(start, final, log).Select(s => s.Value));
        Assert.Equal(new[] { "complete" }, log);
    }

    [Fact]
    public void Each_resource_finds_its_stored_field_and_others_are_refused()
    {
        Assert.Same(_world.Dollars, Reward.GetStorageDataFieldByResourceType(ResourceType.Dollars));
        Assert.Same(_world.Energy, Reward.GetStorageDataFieldByResourceType(ResourceType.Energy));
        Assert.Equal(ResourceType.Energy, Reward.GetStorageDataFieldByResourceType(ResourceType.Energy).Type);
        // The refusals differ in type: `Mega_Hint` fails with the container's exception, `Ticket`
        // and `None` with `NotImplementedException`.
        Assert.Throws<ContainerException>(() => Reward.GetStorageDataFieldByResourceType(ResourceType.Mega_Hint));
        Assert.Throws<NotImplementedException>(() => Reward.GetStorageDataFieldByResourceType(ResourceType.Ticket));
        Assert.Throws<NotImplementedException>(() => Reward.GetStorageDataFieldByResourceType(ResourceType.None));
    }

    [Fact]
    public void A_reward_reads_as_its_type_and_count_and_is_stored_with_the_type_as_a_number()
    {
        var reward = new Reward(ResourceType.Dollars, 3);
        Assert.Equal("[Dollars:3]", reward.ToString());
        // The numbers 1 and 11 are part of the stored form, so renumbering the enum would change
        // the meaning of saved rewards.
        Assert.Equal("{\"type\":1,\"count\":3}", JsonConvert.SerializeObject(reward));
        Assert.Equal("[Energy:5]", JsonConvert.DeserializeObject<Reward>("{\"type\":11,\"count\":5}")!.ToString());
    }
}
