using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>
/// The tutorial guidance: while the first chain is played, only the guided product can be touched and a hint hand
/// shows what to do. It touches only views resting on a cell; items riding the belt or flying keep their state.
/// </summary>
public sealed partial class ClientsManager
{
    partial void OnTutorialOrder(int guidedProduct) => BlockOtherProducts(guidedProduct, false).Forget("Tutorial guidance");

    /// <summary>Chooses the guided product from the flags; false once the tutorial is over and the board is free.</summary>
    public bool BlockOtherProducts(bool fromStorage)
    {
        var player = Player;
        int product;
        if (!player.isGeneratorDrinkFirstPartMerged || !player.isGeneratorDrinkSecondPartMerged)
            product = TutorialProducts.FirstPart;
        else if (!player.isGeneratorDrinkThird1PartMerged)
            product = TutorialProducts.ThirdPart;
        else if (!player.isDrinkGeneratorUsed)
            product = TutorialProducts.Generator;
        else if (player.isDrinkGeneratorProductGot)
        {
            var open = player.isFirstClientTutorialShowed;
            foreach (var food in RestingFood())
                SetCollider(food, open);
            foreach (var generator in RestingGenerators())
                SetCollider(generator, open);
            return !open;
        }
        else
            product = TutorialProducts.Drink;
        BlockOtherProducts(product, fromStorage).Forget("Tutorial guidance");
        return true;
    }

    public async Task BlockOtherProducts(int product, bool fromStorage)
    {
        if (MergeManager._panels is not null)
        {
            var food = RestingFood().ToList();
            foreach (var item in food)
                SetCollider(item, item.ProductId == product);
            var taking = food.Where(f => f.ProductId == product && (f.GameObject.ActiveSelf || fromStorage)).ToList();
            var showing = taking.Any(f => f.IsMovingHandActive && f.IsStaticHandActive);
            var idle = taking.Where(f => !f.IsMovingHandActive && !f.IsStaticHandActive).ToList();
            if (!showing && idle.Count > 0)
            {
                foreach (var item in food)
                    item.DisableBoxCollider();
                if (!Player.GetClientData(Player.currentLocation, 0, out var first) || first is null)
                    return;
                await TaskUtils.WaitUntil(() => first.clientStatus == ClientStatus.Waiting);
                if (idle.Count == 1)
                {
                    if (idle[0].IsRestingOnCell)
                    {
                        idle[0].EnableBoxCollider();
                        idle[0].SetHandActive(true);
                    }
                }
                else
                {
                    var (moving, partner) = (idle[0], idle[1]);
                    foreach (var item in RestingFood())
                        item.SetSelected(false);
                    foreach (var generator in RestingGenerators())
                        generator.SetSelected(false);
                    // Either may have been merged, trashed or sent away while the client walked to the seat.
                    if (moving.IsRestingOnCell && partner.IsRestingOnCell)
                    {
                        moving.MoveHandActive(true, partner.Transform);
                        moving.EnableBoxCollider();
                        partner.EnableBoxCollider();
                    }
                }
            }
        }
        var matched = false;
        foreach (var generator in RestingGenerators())
        {
            var guided = generator.ProductId == product;
            matched |= guided;
            SetCollider(generator, guided);
            generator.SetSelected(guided);
            generator.SetHandActive(guided);
        }
        if (matched)
            foreach (var item in RestingFood())
                item.SetSelected(false);
    }

    /// <summary>Resumes the hint hand of the first item that shows its moving hand.</summary>
    public void EnableHandObject() => FirstMovingHand()?.Pause(false);

    /// <summary>Pauses the hint hand while an item is touched.</summary>
    public void DisableHandObject() => FirstMovingHand()?.Pause(true);

    private static FoodPanel? FirstMovingHand() => MergeManager._panels?.FirstOrDefault(p => p.IsMovingHandActive);

    private static IEnumerable<FoodPanel> RestingFood() => (MergeManager._panels ?? new List<FoodPanel>()).Where(p => p.IsRestingOnCell).Distinct();

    private static IEnumerable<FoodGeneratorPanel> RestingGenerators() =>
        (MergeManager._panelsGenerators ?? new List<FoodGeneratorPanel>()).Where(g => g.IsRestingOnCell).Distinct();

    private static void SetCollider(FoodPanel item, bool enabled)
    {
        if (enabled)
            item.EnableBoxCollider();
        else
            item.DisableBoxCollider();
    }

    private static void SetCollider(FoodGeneratorPanel generator, bool enabled)
    {
        if (enabled)
            generator.EnableBoxCollider();
        else
            generator.DisableBoxCollider();
    }
}
