using System.Numerics;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Core.Device;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>
/// The logic of one food item: press and drag, the drop onto trash, an item, a generator or a free cell, the taps,
/// the ordered mark and the product's sprites. Every change of the item's record is saved at once.
/// </summary>
public sealed partial class FoodPanelController : PanelController<FoodPanel>
{
    private readonly IStorageDataService _storage;
    private readonly PlayerDataStorageDataField _player;
    private readonly TrashPanelController _trash;
    private readonly GameConfig _gameConfig;
    private readonly MergeManager _mergeManager;
    private readonly ClientsManager _clientsManager;
    private readonly BoardContacts _contacts = new();
    private FoodStorageData? _productData;
    private bool _pressed;
    private bool _onConveyor;
    private CancellationTokenSource? _spriteLoads;

    public FoodPanelController(IStorageDataService storage, PlayerDataStorageDataField player, TrashPanelController trash, GameConfig gameConfig, MergeManager mergeManager, ClientsManager clientsManager)
    {
        _storage = storage;
        _player = player;
        _trash = trash;
        _gameConfig = gameConfig;
        _mergeManager = mergeManager;
        _clientsManager = clientsManager;
        OnDrag += OnDragStarted;
        clientsManager.OnNewClientReady += OnClientReady;
        clientsManager.OnGetOrder += OnOrderDelivered;
    }

    /// <summary>Raised by every food item and generator: true when a press on it starts, false when it ends.</summary>
    public static event Action<bool>? OnDrag;

    public static void RaiseDrag(bool pressed) => OnDrag?.Invoke(pressed);

    public int ProductId { get; private set; }

    public FoodStorageData? ProductData => _productData;

    public bool IsOnConveyor => _onConveyor;

    internal BoardContacts Contacts => _contacts;

    public void OnMouseDown()
    {
        if (_onConveyor || _pressed)
            return;
        _pressed = true;
        _clientsManager.DisableHandObject();
        _panel?.SetSelected(false);
        RaiseDrag(true);
    }

    public void MoveObject(Vector2 pointer)
    {
        if (_onConveyor || !_pressed || _panel is null || Camera.Main is not { } camera)
            return;
        var world = camera.ScreenToWorld(pointer);
        _panel.Transform.Position = world with { Z = 0f };
    }

    public void OnMouseUp()
    {
        if (_onConveyor || !_pressed)
            return;
        if (_panel?.IsMovingHandActive == true)
            _clientsManager.EnableHandObject();
        _pressed = false;
        RaiseDrag(false);
    }

    public void OnSingleClick()
    {
        Reset();
        _panel?.SetSelected(true);
    }

    public void Reset()
    {
        _panel?.Reset();
        _pressed = false;
    }

    public void OnDragStarted(bool pressed)
    {
        if (pressed)
            _panel?.SetSelected(false);
    }

    /// <summary>Views are never destroyed in play; a destroyed one (a scene unload) stops listening.</summary>
    public override void OnDestroy()
    {
        base.OnDestroy();
        OnDrag -= OnDragStarted;
        _clientsManager.OnNewClientReady -= OnClientReady;
        _clientsManager.OnGetOrder -= OnOrderDelivered;
    }

    public void SetOnConveyor(bool onConveyor) => _onConveyor = onConveyor;

    public void SetProductReady() => _panel?.SetProductReady(_clientsManager.IsProductIsReady(ProductId));

    /// <summary>A view taken from the pool starts without the contacts and the merge preview of its former use.</summary>
    internal void PrepareForRent()
    {
        _contacts.Clear();
        _pressed = false;
        _onConveyor = false;
    }

    public async Task SetProductData(ProductData product)
    {
        _productData = product.FoodStorageData;
        _pressed = false;
        _spriteLoads?.Cancel();
        _spriteLoads = new CancellationTokenSource();
        var token = _spriteLoads.Token;
        ProductId = product.productId;
        await Task.WhenAll(SetProductSprite(token), SetProductShadowSprite(token));
    }

    /// <summary>Puts the product's picture on the item, unless the token was cancelled while it loaded.</summary>
    public Task SetProductSprite(CancellationToken token) =>
        ProductSprites.Load(_gameConfig, ProductSprites.IconFormat, ProductId, _panel?.productSprite, token);

    /// <summary>Puts the product's shadow under the item, unless the token was cancelled while it loaded.</summary>
    public Task SetProductShadowSprite(CancellationToken token) =>
        ProductSprites.Load(_gameConfig, ProductSprites.ShadowFormat, ProductId, _panel?.shadowSprite, token);

    internal void AddContact(Collider2D other)
    {
        if (_onConveyor || !_contacts.Add(other) || _panel is null)
            return;
        if (other.GameObject.GetComponent<FoodPanel>() is { } food)
            _panel.SetMergeSpriteActive(_mergeManager.IsProductCanBeMerged(ProductId, food.ProductId));
    }

    internal void RemoveContact(Collider2D other)
    {
        if (_onConveyor)
            return;
        if (_contacts.Remove(other) && other.GameObject.CompareTag(FoodPanel.FoodTag))
            _panel?.SetMergeSpriteActive(false);
    }

    private void OnClientReady(ClientData client) => SetProductReady();

    private void OnOrderDelivered(int clientId, int productId) => SetProductReady();

    private PlayerData Player => _player.Value;

    private void Save() => _storage.Save(_player);

    /// <summary>Makes a food item's controller.</summary>
    public sealed class Factory : Container.Factory<FoodPanelController>;
}
