using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Production and the drop of a generator.</summary>
public sealed partial class FoodGeneratorPanelController
{
    /// <summary>A tap: one item onto the nearest free cell, unless cooling down or held by the tutorial; with no energy only the click plays.</summary>
    public async Task UseFood()
    {
        if (_panel is not { } view || _productData is not { } record || _foodGeneratorData is not { } generator)
            return;
        var player = Player;
        var tutorialHold = generator.foodGeneratorId == TutorialProducts.Generator && player.isDrinkGeneratorMerged && player.isDrinkGeneratorUsed && !player.isDrinkGeneratorProductGot;
        if (record.isTimerActive || tutorialHold)
            return;
        view.PlayClickAnimation();
        if (_energySystem.EnergyCount == 0)
            return;
        _usingFood = true;
        view.DisableParticles();
        view.SetHandActive(false);
        var product = generator.GetFood();
        if (player.isDrinkGeneratorMerged && !player.isDrinkGeneratorProductGot)
            product = TutorialProducts.Drink;
        if (!_mergeManager.CanBeDeleted(product))
        {
            // A generator part is only ever made by merging; a configuration that lists one as a product is wrong.
            Log.Error($"Generator {generator.foodGeneratorId} drew the generator part {product}; nothing is produced.");
            _usingFood = false;
            view.EnableParticles();
            return;
        }
        bool placed;
        try
        {
            placed = await _generatorManager.UseGenerator(view, product);
        }
        finally
        {
            _usingFood = false;
            view.EnableParticles();
        }
        if (!placed)
            return;
        record.foodCount--;
        _energySystem.UseEnergy();
        // At or below nothing: a stock a damaged save left below zero must still run out.
        if (record.foodCount <= 0)
            StartCooldown(view, record, generator);
        Save();
    }

    /// <summary>Resolves a drop; true when the generator moved.</summary>
    public bool AfterMouseUp()
    {
        if (_panel is not { } view || _productData is not { } record || view.Cell is not { } ownCell)
            return false;
        if (_contacts.FirstFood(view) is { productData: { } foodRecord, Cell: { } foodCell } food)
        {
            food.Transform.SetParent(ownCell.Transform, keepWorldPosition: true);
            food.Reset();
            foodRecord.cellId = ownCell.Id;
            MoveTo(view, record, foodCell);
            return true;
        }
        if (_contacts.FirstGenerator(view) is { productData: { } otherRecord, Cell: { } otherCell } other)
        {
            other.Transform.SetParent(ownCell.Transform, keepWorldPosition: true);
            other.Reset();
            otherRecord.cellId = ownCell.Id;
            MoveTo(view, record, otherCell);
            return true;
        }
        if (_contacts.FirstFreeCell() is { } free)
        {
            ownCell.EnableBoxCollider();
            free.DisableBoxCollider();
            MoveTo(view, record, free);
            return true;
        }
        view.Reset();
        _pressed = false;
        return false;
    }

    private void MoveTo(FoodGeneratorPanel view, State.FoodStorageData record, CellPanel cell)
    {
        view.Transform.SetParent(cell.Transform, keepWorldPosition: true);
        record.cellId = cell.Id;
        Save();
        view.Reset();
        _pressed = false;
    }

    /// <summary>The stock refills at once and is usable when the cooldown ends; the first cooldown fixes the second's length.</summary>
    private void StartCooldown(FoodGeneratorPanel view, State.FoodStorageData record, Configs.FoodGeneratorData generator)
    {
        record.isTimerActive = true;
        record.foodCount = generator.fullProductsAmount;
        record.finishedTime = StoredDates.AddSeconds(AppTimeAdapter.Now, record.seconds);
        view.StartTimer(record.seconds);
        if (!record.readyRandom)
        {
            record.seconds = generator.mSecondsToRestart;
            record.readyRandom = true;
        }
        else
            record.seconds = Engine.Core.World.Current.Random.Range(0, 2) == 0 ? generator.nSecondsToRestart : generator.mSecondsToRestart;
    }
}
