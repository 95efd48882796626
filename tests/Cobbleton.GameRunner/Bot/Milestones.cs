/*
 * Answers whether a milestone holds right now, from the stored progress, the current screen and
 * the seats seen served. It keeps no record of its own: the bot asks again on each pass of its
 * loop and remembers those already reached.
 */
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.Tutorial;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.GameRunner.Bot;

/// <summary>When each milestone counts as reached, from what the game has stored.</summary>
public static class Milestones
{
    /// <summary>
    /// Needs the game's services bound, so call it only after boot. An answer can turn false again:
    /// BeltOrders holds only while three or more products are on the conveyor. EverySeatServed
    /// needs WatchServedSeats to have been called, because the view fills its set of served seats
    /// only from then on.
    /// </summary>
    public static bool Reached(GameView view, Milestone milestone)
    {
        var player = view.Player;
        return milestone switch
        {
            Milestone.Consent => MainApp.Resolve<Game.Flow.Privacy.IsPrivacyAccepted>().Value,
            Milestone.Map => view.OnMainPage || view.OnLevel,
            Milestone.Overlay => MainApp.Resolve<TutorialsStorageDataField>().Value.IsTutorialCompleted(TutorialsIds.IsInteractionTutorialCompleted),
            Milestone.FirstMergeOf8 => player.isGeneratorDrinkFirstPartMerged,
            Milestone.SecondMergeOf8 => player.isGeneratorDrinkSecondPartMerged,
            Milestone.MergeOf10 => player.isDrinkGeneratorMerged,
            Milestone.GeneratorUsed => player.isDrinkGeneratorUsed,
            Milestone.DoubleTap => player.isDrinkGeneratorProductGot,
            Milestone.FirstMoney => player.isDrinkGeneratorMoneyGot,
            Milestone.SecondSeat => view.Seats >= 2,
            Milestone.BeltOrders => player.GetLocationData(player.currentLocation).onConveyorProducts.Count >= 3,
            Milestone.TenSeats => view.Seats >= 10,
            Milestone.EverySeatServed => view.Seats >= 10 && view.ServedSeats.Count >= ClientsManager.ClientsCount,
            Milestone.Home => player.isHomeButtonTutorShowed,
            Milestone.Pour => player.isSecondLocationTutorialShowed,
            Milestone.Brewhaven => view.Brewhaven.locationStatus == LocationStatus.Open,
            _ => false,
        };
    }
}
