/*
 * Checks that a client's clothes follow from its seat and look alone, so that neighbours differ
 * and a restart changes nothing. `SeatAll` writes a crowd into a new world, lets the presenters
 * seat it and returns one string per seat from `Worn`. The tests compare those strings between
 * seats, between two worlds, and for one pooled model dressed for different seats.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;
using Cobbleton.Testing;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Tests.Gameplay.Seats;

/// <summary>The shipped clients dressed at their seats from what the game stores: the seat and the client's look.</summary>
public sealed class CharacterLookTests
{
    /// <summary>
    /// The index in each array is the seat and the value is the look. The last row is a mixed crowd
    /// in which look 4 sits at five seats and look 1 at three.
    /// </summary>
    public static TheoryData<int[]> Crowds => new()
    {
        // The worst case: ten clients of one look.
        Enumerable.Repeat(0, 10).ToArray(),
        Enumerable.Repeat(3, 10).ToArray(),
        Enumerable.Repeat(5, 10).ToArray(),
        new[] { 4, 4, 1, 4, 0, 1, 4, 2, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Ten_stored_seated_clients_show_no_two_alike_and_a_restart_dresses_each_the_same(int[] looks)
    {
        // Each call builds and disposes its own world, so equal results can't come from state left
        // in the first one.
        var first = SeatAll(looks);
        var again = SeatAll(looks);

        Assert.Equal(first, again);
        // Only the pair of body and head has to be unique; two clients may share one of them.
        var pairs = first.GroupBy(worn => worn).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(pairs.Count == 0, "twins: " + string.Join("; ", pairs));
    }

    [Fact]
    public void A_pooled_model_that_moves_to_another_seat_changes_its_clothes()
    {
        using var world = new BoardWorld(ContentLocator.Find());
        var model = world.Await(world.Merge.CharacterPool.GetProductPanelAsync(2, null));
        var look = model.GetComponent<CharacterLook>()!;
        // The model and its id stay the same while the seat goes 0, 7, 0. The last call must bring
        // back the first clothes, so `Dress` may not depend on what was worn before.
        look.Dress(0, model.Id);
        var atSeatZero = Worn(look);
        look.Dress(7, model.Id);
        Assert.NotEqual(atSeatZero, Worn(look));
        look.Dress(0, model.Id);
        Assert.Equal(atSeatZero, Worn(look));
    }

    /// <summary>A fresh game over a stored document with a waiting client of the given look at every seat; what each wears.</summary>
    private static List<string> SeatAll(int[] looks)
    {
        using var world = new BoardWorld(ContentLocator.Find());
        world.FinishTutorial();
        world.StoreBoard();
        world.Clients.Init();
        var clients = world.Player.GetClients(LocationType.Cluckery);
        for (var seat = 0; seat < looks.Length; seat++)
        {
            // The clients are changed before any presenter exists, because a presenter seats a
            // client already under way when it shows. `Single` fails if a seat id is missing or
            // doubled.
            var client = clients.Single(c => c.clientId == seat);
            client.clientStatus = ClientStatus.Waiting;
            client.clientViewId = looks[seat];
            client.ordersData = new[] { new OrderData { productId = 2, price = 5 } };
        }
        var presenters = Enumerable.Range(0, looks.Length).Select(seat => world.SeatPresenter(seat)).ToList();
        // Models load over several frames, so nothing is read until all the seats have finished
        // loading.
        world.Host.RunUntil(() => presenters.All(p => p.Controller is { IsLoading: false, SeatedCharacter: not null }), 30, "every client seated");
        // Guards the comparison: the models must have the stored looks, or the test would be
        // judging a different crowd.
        Assert.Equal(looks, presenters.Select(p => p.Controller!.SeatedCharacter!.Id));
        return presenters.Select(p => Worn(p.Controller!.SeatedCharacter!.GetComponent<CharacterLook>()!)).ToList();
    }

    private static string Worn(CharacterLook look) => $"{look.body!.Sprite!.Key} + {look.head!.Sprite!.Key}";
}
