/*
 * Keeps one generator's configuration, saved record and press state, and decides what input does
 * to them. The view reports a press through OnMouseDown, MoveObject and OnMouseUp, then calls
 * OnSingleClick, which leads to UseFood, or OnDragFinished, which leads to AfterMouseUp.
 * SetFoodGeneratorData has to supply the configuration and record first; until then ProductId is 0
 * and a tap does nothing. A cooldown is stored as the moment it finishes, so SetFoodGeneratorData
 * and OnEnable can work out the time left after any break.
 */
using System.Numerics;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

using Cobbleton.Game.Gameplay.Energy;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>
/// The logic of one generator: a tap produces one item onto the nearest free cell, the stock runs down and a
/// cooldown refills it; a drag moves it to a free cell or swaps it with an item or another generator.
/// </summary>
public sealed partial class FoodGeneratorPanelController : PanelController<FoodGeneratorPanel>
{
    private readonly IStorageDataService _storage;
    private readonly PlayerDataStorageDataField _player;
    private readonly GameConfig _gameConfig;
    private readonly FoodGeneratorManager _generatorManager;
    private readonly MergeManager _mergeManager;
    private readonly EnergySystem _energySystem;
    private readonly BoardContacts _contacts = new();
    private FoodGeneratorData? _foodGeneratorData;
    private FoodStorageData? _productData;
    private bool _pressed;
    /// <summary>
    /// Set by UseFood from the energy check until the attempt to place the product is over; a drop
    /// that ends in that span is ignored.
    /// </summary>
    private bool _usingFood;
    private CancellationTokenSource? _spriteLoads;

    public FoodGeneratorPanelController(
        IStorageDataService storage,
        PlayerDataStorageDataField player,
        GameConfig gameConfig,
        FoodGeneratorManager generatorManager,
        MergeManager mergeManager,
        EnergySystem energySystem)
    {
        _energySystem = energySystem;
        _storage = storage;
        _player = player;
        _gameConfig = gameConfig;
        _generatorManager = generatorManager;
        _mergeManager = mergeManager;
        // The event is static and so holds on to this controller until OnDestroy unsubscribes it.
        FoodPanelController.OnDrag += OnDragStarted;
    }

    public int ProductId => _foodGeneratorData?.foodGeneratorId ?? 0;

    public FoodStorageData? ProductData => _productData;

    public bool IsUsingFood => _usingFood;

    internal BoardContacts Contacts => _contacts;

    public void OnMouseDown()
    {
        // A second press without a release between them is ignored, so the start of a drag is
        // announced once per press.
        if (_pressed)
            return;
        _pressed = true;
        FoodPanelController.RaiseDrag(true);
        _panel?.SetSelected(false);
    }

    public void MoveObject(Vector2 pointer)
    {
        if ((!_pressed && !_usingFood) || _panel is null || Camera.Main is not { } camera)
            return;
        // The depth from the camera conversion is replaced by 0, which keeps the dragged generator
        // on the z = 0 plane.
        _panel.Transform.Position = camera.ScreenToWorld(pointer) with { Z = 0f };
    }

    public void OnMouseUp()
    {
        if (!_pressed)
            return;
        _pressed = false;
        FoodPanelController.RaiseDrag(false);
        _panel?.SetSelected(true);
    }

    public void OnSingleClick() => UseFood().Forget("Generator tap");

    /// <summary>
    /// Tests _usingFood and not _pressed, because OnMouseUp has already cleared _pressed by the
    /// time the view calls this.
    /// </summary>
    public void OnDragFinished()
    {
        if (!_usingFood)
            AfterMouseUp();
    }

    public void OnDragStarted(bool pressed)
    {
        if (pressed)
            _panel?.SetSelected(false);
    }

    /// <summary>
    /// The view calls this when the countdown ends. Clearing the flag is enough to make the
    /// generator usable again, because StartCooldown refilled the stock when the cooldown began.
    /// </summary>
    public void OnTimerStopped()
    {
        if (_productData is not null)
            _productData.isTimerActive = false;
        Save();
    }

    internal void PrepareForRent()
    {
        _contacts.Clear();
        _pressed = false;
    }

    public async Task SetFoodGeneratorData(FoodGeneratorData generator)
    {
        _foodGeneratorData = generator;
        _productData = generator.FoodStorageData;
        _panel?.SetSelected(_productData?.isSelected ?? false);
        // Cancels the loads of the previous generator data, so that old pictures do not arrive
        // over the new ones.
        _spriteLoads?.Cancel();
        _spriteLoads = new CancellationTokenSource();
        var token = _spriteLoads.Token;
        // Started here but awaited last, so the countdown and the save do not wait for the
        // pictures.
        var loads = ProductSprites.LoadBoth(_gameConfig, ProductId, _panel?.productSprite, _panel?.shadowSprite, token);
        if (_productData is { isTimerActive: true } record)
        {
            /// <summary>
            /// With the finish 30 seconds ahead, the countdown starts at 30; with the finish 5
            /// seconds past, the result is -5 and the cooldown is simply marked as over.
            /// </summary>
            var remaining = (record.finishedTime - AppTimeAdapter.Now).TotalSeconds;
            if (remaining <= 0)
                record.isTimerActive = false;
            else
                _panel?.StartTimer(remaining);
        }
        Save();
        await loads;
    }

    /// <summary>
    /// Counterpart of OnDisable: a cooldown that ran on while the panel was disabled is either
    /// closed or shown with what is left of it. A 60-second cooldown disabled for 20 seconds after
    /// 10 resumes at 30.
    /// </summary>
    public override void OnEnable()
    {
        base.OnEnable();
        if (_productData is null)
            return;
        if (_productData.isTimerActive)
        {
            var remaining = (_productData.finishedTime - AppTimeAdapter.Now).TotalSeconds;
            if (remaining <= 0)
            {
                _productData.isTimerActive = false;
                _panel?.StopTimer();
            }
            else
                _panel?.StartTimerImmediately(remaining);
        }
        Save();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        FoodPanelController.OnDrag -= OnDragStarted;
    }

    /// <summary>
    /// Only the display stops. The record keeps isTimerActive and finishedTime, so the cooldown
    /// goes on by the clock.
    /// </summary>
    public override void OnDisable()
    {
        base.OnDisable();
        _panel?.StopTimer();
    }

    private PlayerData Player => _player.Value;

    private void Save() => _storage.Save(_player);

    /// <summary>Makes a generator's controller.</summary>
    public sealed class Factory : Container.Factory<FoodGeneratorPanelController>;
}
