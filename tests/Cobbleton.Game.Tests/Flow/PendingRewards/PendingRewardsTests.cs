/*
 * Queues batches of owed rewards and plays them, either through the home page controller or
 * directly through the system. A batch is credited and taken off the stored queue together, then
 * its flying effect runs before the next batch is touched. The tests compare the values in memory
 * with those on disk, and read the page's input switches to learn when playback began and ended.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Flow.PendingRewards;
using Cobbleton.Game.Gameplay.Rewards;
using Newtonsoft.Json;

namespace Cobbleton.Game.Tests.Flow.PendingRewards;

/// <summary>The owed batches played on the main page: credit, removal, the flying effect between batches, and leaving early.</summary>
public sealed class PendingRewardsTests : IDisposable
{
    private readonly RewardsWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Reward[] Batch(params (ResourceType Type, int Count)[] rewards) => rewards.Select(r => new Reward(r.Type, r.Count)).ToArray();

    [Fact]
    public void The_queue_is_stored_with_types_as_numbers_and_reads_back()
    {
        _world.Queue(Batch((ResourceType.Energy, 5)), Batch((ResourceType.Dollars, 200), (ResourceType.Mega_Hint, 1)));

        var text = JsonConvert.SerializeObject(_world.Field.Value);
        // The numbers come from the ResourceType members, so renumbering them would give saved
        // queues another meaning.
        Assert.Equal("""{"PendingRewards":[[{"type":11,"count":5}],[{"type":1,"count":200},{"type":6,"count":1}]]}""", text);
        Assert.Equal(200, _world.System.GetPendingRewardValue(ResourceType.Dollars));
        var disk = _world.OnDisk();
        Assert.Equal(text, disk["PendingRewards"].Text);
    }

    [Fact]
    public void Batches_are_credited_one_after_the_other_and_each_credit_reaches_the_disk_with_its_removal()
    {
        var dollars = _world.Dollars;
        var energy = _world.Energy;
        _world.Queue(Batch((ResourceType.Energy, 3)), Batch((ResourceType.Dollars, 200), (ResourceType.Mega_Hint, 1)));
        var controller = new PendingRewardsHomePageController();

        controller.Subscribe();
        // Starts the playback; the checks that follow run before any further frame.
        controller.Update();

        // The first batch is credited at once; the second waits for the first one's effect.
        Assert.Equal(energy + 3, _world.Energy);
        Assert.Equal(dollars, _world.Dollars);
        var disk = _world.OnDisk();
        Assert.Equal(energy + 3, disk["Energy"].Int);
        // One batch is left on disk while the credited energy is already there, so stopping at
        // this point would neither lose nor repeat the first batch.
        Assert.Single(JsonConvert.DeserializeObject<PendingRewardsData>(disk["PendingRewards"].Text!)!.PendingRewards);

        // The input is switched off at the start and on at the end, so a second entry marks the
        // end of playback.
        _world.Host.RunUntil(() => _world.MainPageInput.Count == 2, 10);

        Assert.Equal(dollars + 200, _world.Dollars);
        Assert.Equal(1, _world.MegaHints);
        Assert.Empty(_world.Field.Value.PendingRewards);
        Assert.Equal([false, true], _world.MainPageInput);
        // Read again, because the earlier copy dates from before the second batch.
        disk = _world.OnDisk();
        Assert.Equal(dollars + 200, disk["Dollars"].Int);
        Assert.Equal(1, disk["MegaHints"].Int);
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void A_resource_nothing_stores_is_logged_and_skipped_and_the_rest_of_the_batch_is_credited()
    {
        var dollars = _world.Dollars;
        // Ticket is the resource that nothing stores. The zero amount adds nothing, so the first
        // batch yields 0 + 30 = 30 dollars.
        _world.Queue(Batch((ResourceType.Ticket, 4), (ResourceType.Dollars, 0), (ResourceType.Dollars, 30)), Batch((ResourceType.Mega_Hint, 2)));

        _world.Enter();
        var playback = _world.System.ShowPendingRewards(CancellationToken.None);
        _world.Host.RunUntil(() => playback.IsCompleted, 10);

        Assert.True(playback.IsCompletedSuccessfully);
        Assert.Equal(dollars + 30, _world.Dollars);
        Assert.Equal(2, _world.MegaHints);
        Assert.Empty(_world.Field.Value.PendingRewards);
        Assert.Contains(_world.Host.Errors, e => e.Message.Contains("[Ticket:4]", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_page_during_an_effect_keeps_the_later_batches_for_the_next_visit()
    {
        _world.Queue(Batch((ResourceType.Energy, 2)), Batch((ResourceType.Dollars, 10)), Batch((ResourceType.Dollars, 20)));
        var dollars = _world.Dollars;
        var controller = new PendingRewardsHomePageController();

        controller.Subscribe();
        controller.Update();
        // Half a second in, the first batch is credited but its effect is still running; leaving
        // now must stop before the second.
        _world.Host.RunSeconds(0.5);
        controller.Unsubscribe();
        // Time enough for a playback that had not stopped to credit more, which the checks below
        // would notice.
        _world.Host.RunSeconds(3);

        // Three batches were queued and one was credited, so two remain.
        Assert.Equal(2, _world.Field.Value.PendingRewards.Count);
        Assert.Equal(dollars, _world.Dollars);
        Assert.Equal(0, _world.ObjectsInFlight);

        controller.Subscribe();
        controller.Update();
        // The queue is already empty when the last batch is credited, so the wait also asks for
        // the page's input to be back on. The two batches left give 10 + 20 = 30 dollars.
        _world.Host.RunUntil(() => _world.Field.Value.PendingRewards.Count == 0 && _world.MainPageInput[^1], 10);
        Assert.Equal(dollars + 30, _world.Dollars);
    }

    [Fact]
    public void An_empty_queue_enables_the_page_at_once()
    {
        var controller = new PendingRewardsHomePageController();

        controller.Subscribe();
        controller.Update();
        _world.Host.RunFrames(1);

        // Even with nothing to play the input is switched off and on again, in that order.
        Assert.Equal([false, true], _world.MainPageInput);
        Assert.Contains(_world.Host.Lines, l => l.Message.Contains("Any() False", StringComparison.Ordinal));
    }
}
