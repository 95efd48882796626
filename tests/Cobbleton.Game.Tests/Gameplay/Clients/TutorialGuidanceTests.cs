/*
 * Checks which items the tutorial lets the player touch and when its hint hand appears. The tests
 * store a board, set the tutorial flags and client status that stand for a point in the game, and
 * then read each item's collider and hand. Flags are set before ShowBoard where the board has to
 * come up at that point of the tutorial.
 */
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;

namespace Cobbleton.Game.Tests.Gameplay.Clients;

public sealed class TutorialGuidanceTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    private FoodPanel Food(int cell) => _world.ItemOn<FoodPanel>(cell)!;

    [Fact]
    public void The_first_client_waits_then_the_hand_shows_the_two_parts_to_merge_and_nothing_else_can_be_touched()
    {
        // Products on cells 0 and 5 are equal and can merge; the one on cell 9 is the bystander
        // that must stay locked.
        _world.StoreBoard((0, 8), (5, 8), (9, 1));
        _world.ShowBoard();
        Assert.All(new[] { 0, 5, 9 }, cell => Assert.False(Food(cell).IsColliderEnabled));

        _world.Await(_world.Clients.GenerateNewClient());
        var first = _world.Player.GetClients(LocationType.Cluckery)[0];
        Assert.Equal(3, first.ordersData!.Single().productId);
        // The client is still on its way, so even after several frames no hand may show.
        _world.Host.RunFrames(5);
        Assert.False(Food(0).IsMovingHandActive);

        // Set by hand in place of the arrival; the guidance notices the change by itself within
        // two frames.
        first.clientStatus = ClientStatus.Waiting;
        _world.Host.RunFrames(2);
        Assert.True(Food(0).IsMovingHandActive);
        Assert.True(Food(0).IsColliderEnabled && Food(5).IsColliderEnabled);
        Assert.False(Food(9).IsColliderEnabled);
    }

    [Fact]
    public void The_guidance_leaves_items_in_flight_alone_and_the_end_of_the_tutorial_waits_for_the_seat_tutorial()
    {
        // Marks the merge and generator steps as done, which leaves only the first client's
        // tutorial open.
        _world.Player.isGeneratorDrinkFirstPartMerged = _world.Player.isGeneratorDrinkSecondPartMerged = _world.Player.isGeneratorDrinkThird1PartMerged = true;
        _world.Player.isDrinkGeneratorMerged = _world.Player.isDrinkGeneratorUsed = _world.Player.isDrinkGeneratorProductGot = true;
        _world.StoreBoard((0, 1), (1, 21));
        _world.ShowBoard();
        var flying = _world.Await(_world.Merge.LoadNewFoodPanelAsync(3, _world.Cell(2).Transform, withReset: true));
        // Puts the item into the state of one in flight, with its collider off.
        flying.IsFlying = true;
        flying.DisableBoxCollider();

        // True means that the guidance still holds the board, so the items at rest are locked.
        Assert.True(_world.Clients.BlockOtherProducts(fromStorage: false));
        Assert.False(Food(0).IsColliderEnabled);
        Assert.False(_world.ItemOn<FoodGeneratorPanel>(1)!.IsColliderEnabled);

        _world.Player.isFirstClientTutorialShowed = true;
        Assert.False(_world.Clients.BlockOtherProducts(fromStorage: false));
        Assert.True(Food(0).IsColliderEnabled);
        Assert.True(_world.ItemOn<FoodGeneratorPanel>(1)!.IsColliderEnabled);
        // The release passes over the flying item, which would otherwise become touchable in
        // mid-air.
        Assert.False(flying.IsColliderEnabled);
    }

    [Fact]
    public void Without_any_listed_item_the_guidance_and_the_hint_hand_do_nothing()
    {
        _world.Clients.Init();
        // No board was shown, so the static list of items does not exist yet; the calls below have
        // to cope with null.
        Assert.Null(MergeManager._panels);
        var guidance = _world.Clients.BlockOtherProducts(8, fromStorage: true);
        _world.Clients.DisableHandObject();
        _world.Clients.EnableHandObject();
        Assert.True(guidance.IsCompleted);
        Assert.Empty(_world.Host.Errors);
    }
}
