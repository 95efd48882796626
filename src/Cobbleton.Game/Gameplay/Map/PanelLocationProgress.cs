using System.Globalization;
using System.Numerics;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Hud;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>The next place's progress bar and price, and the money that flies into it at every step of a pour.</summary>
public sealed class PanelLocationProgress : Component
{
    private const float FlightSeconds = 1.3f;

    public float minYScaleValue;
    public float maxYScaleValue = 5.7f;
    public int numberOfParts = 100;
    public float maxRotationAngle = 360f;
    public Label? locationCostCountText;
    public Transform? maskRoot;
    public GameObject? completeLocationParticles;
    public Template? flyingMoneyTemplate;
    public Transform? flyingMoneyRoot;

    private readonly List<GameObject> _flying = new();
    private bool _isUpgradingInProgress = true;
    private string _countTextKey = "price";
    private Quaternion _initialRotation = Quaternion.Identity;
    private LocationsManager? _locationsManager;
    private Dollars? _dollars;

    public void SetUpgradingInProgress(bool value) => _isUpgradingInProgress = value;

    public void SetPrice(int price)
    {
        if (locationCostCountText is null)
            return;
        var text = price.ToString(CultureInfo.InvariantCulture);
        locationCostCountText.Text = (_dollars?.Value ?? 0) > 0 && _isUpgradingInProgress ? _countTextKey.Replace("price", text) : text;
    }

    public void SetHeight(float part)
    {
        if (maskRoot is null)
            return;
        var scale = maskRoot.LocalScale;
        maskRoot.LocalScale = scale with { Y = TargetHeight(part) };
    }

    /// <summary>One step of a pour: money flies in, then the bar rises to the share paid before the step.</summary>
    public async Task BuyNew(float part, int newPrice, bool isLast)
    {
        var flight = Fly();
        await TaskUtils.WaitForSeconds(FlightSeconds);
        if (IsDestroyed || (maskRoot is not null && maskRoot.LocalScale.Y > TargetHeight(part)))
            return;
        SetHeight(part);
        if (isLast)
        {
            locationCostCountText?.GameObject.SetActive(false);
            completeLocationParticles?.SetActive(true);
        }
        else
            SetPrice(newPrice);
        await flight;
    }

    protected override void Awake()
    {
        _countTextKey = locationCostCountText?.Text ?? _countTextKey;
        _locationsManager = MainApp.Resolve<LocationsManager>();
        _dollars = MainApp.Resolve<Dollars>();
        _dollars.ValueUpdateEvnt.AddListener(OnDollarsChanged);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => _dollars?.ValueUpdateEvnt.RemoveListener(OnDollarsChanged);

    private void OnDollarsChanged(int dollars)
    {
        if (_isUpgradingInProgress)
            Refresh();
    }

    private void Refresh()
    {
        if (_locationsManager is null || _locationsManager.GetConfigLocationDat(LocationType.Brewhaven) is null)
            return;
        if (_locationsManager.GetLocationStorageData(LocationType.Brewhaven).locationStatus != LocationStatus.Closed)
            GameObject.SetActive(false);
        else
            SetPrice(_locationsManager.GetLocationPrice(LocationType.Brewhaven));
    }

    /// <summary>
    /// Where the money counter's icon appears over the map. The counter is drawn by the UI's camera, the map by its
    /// own, so the icon's place is carried over through the screen.
    /// </summary>
    private Vector3? CounterInMap()
    {
        if (PanelDollars.PanelDollar?.icon?.Transform is not Engine.UI.RectTransform icon || Camera.Main is not { } camera || flyingMoneyRoot is null)
            return null;
        var world = camera.ScreenToWorld(icon.LocalToScreen(icon.Rect.Center));
        return world with { Z = flyingMoneyRoot.Position.Z };
    }

    private float TargetHeight(float part) => minYScaleValue + (maxYScaleValue - minYScaleValue) * Math.Clamp(part / numberOfParts, 0f, 1f);

    /// <summary>
    /// Flies one money object: it spreads from the start, holds, then flies to the target (without one, it stays
    /// where it spread). A cancelled token ends the flight where it is; a finished one hides the object and keeps it
    /// for the next step.
    /// </summary>
    public async Task AnimateFly_Default(GameObject flyingObject, Vector3 fromPosition, Transform? target, float delay, CancellationTokenSource? cancellationSource)
    {
        var token = cancellationSource?.Token ?? CancellationToken.None;
        var angle = GameObject.World.Random.Range(0f, maxRotationAngle) * MathF.PI / 180f;
        flyingObject.Transform.Position = fromPosition;
        flyingObject.SetActive(false);
        flyingObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(angle, angle, angle);
        if (delay > 0f)
            await TaskUtils.WaitForSeconds(delay, token);
        if (token.IsCancellationRequested || flyingObject.IsDestroyed)
            return;
        flyingObject.SetActive(true);
        var spread = fromPosition + new Vector3(InsideUnitCircle() * 0.7f, 0f);
        if (!await Move(flyingObject, fromPosition, spread, 0.15f, t => Core.Tweens.TweenUtils.EaseOutCubic(t), token))
            return;
        await TaskUtils.WaitForSeconds(0.3f, token);
        if (token.IsCancellationRequested)
            return;
        if (!await Move(flyingObject, spread, target?.Position ?? spread, 1f, t => Core.Tweens.TweenUtils.EaseInOutQuart(t), token))
            return;
        flyingObject.Transform.Rotation = _initialRotation;
        flyingObject.SetActive(false);
        _flying.Add(flyingObject);
    }

    private Task Fly()
    {
        if (flyingMoneyRoot is null || TakeFlyingMoney() is not { } money)
            return Task.CompletedTask;
        return AnimateFly_Default(money, CounterInMap() ?? flyingMoneyRoot.Position, flyingMoneyRoot, 0f, null);
    }

    private Vector2 InsideUnitCircle()
    {
        var random = GameObject.World.Random;
        var angle = random.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(random.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private GameObject? TakeFlyingMoney()
    {
        if (_flying.Count > 0)
        {
            var idle = _flying[0];
            _flying.RemoveAt(0);
            return idle;
        }
        if (flyingMoneyTemplate is null || flyingMoneyRoot is null)
            return null;
        var made = flyingMoneyTemplate.Instantiate(flyingMoneyRoot);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalScale = Vector3.One;
        _initialRotation = made.Transform.Rotation;
        return made;
    }

    /// <summary>True when the move ran to its end; false when the object went or the token was cancelled.</summary>
    // Two moves for each of the many coins a pour throws a second: their state machines come from a pool.
    [System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(System.Runtime.CompilerServices.PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<bool> Move(GameObject target, Vector3 from, Vector3 to, float seconds, Func<float, float> ease, CancellationToken token)
    {
        var time = target.World.Time;
        var start = time.Time;
        while (!target.IsDestroyed && !token.IsCancellationRequested)
        {
            var t = Math.Clamp((float)((time.Time - start) / seconds), 0f, 1f);
            target.Transform.Position = Vector3.Lerp(from, to, ease(t));
            if (t >= 1f)
                return true;
            await TaskUtils.NextFrame(token);
        }
        return false;
    }
}
