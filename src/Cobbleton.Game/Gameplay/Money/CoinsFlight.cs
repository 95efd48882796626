using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Tweens;
using Cobbleton.Game.Gameplay.Hud;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Money;

/// <summary>
/// Collected money on its way home: the coins (this object's children) burst out of the pick-up, arc across the
/// screen one after another and land on the money counter's coin, which gives a little punch at each landing. The
/// object is an overlay canvas, so the coins stay in sight over the clients, the banner and the counter itself; its
/// clip drives <see cref="Progress"/> from 0 to 1. Without a counter on screen the coins rise and fade where they are.
/// </summary>
public sealed class CoinsFlight : Component
{
    /// <summary>How far the flight has come, 0 to 1; the clip animates it.</summary>
    public float Progress;

    /// <summary>Share of the flight between one coin's start and the next one's.</summary>
    public float stagger = 0.09f;

    /// <summary>Share of a coin's own flight spent bursting out of the pick-up.</summary>
    public float burstShare = 0.22f;

    /// <summary>How far the coins scatter before they fly, in canvas units.</summary>
    public float burstRadius = 70f;

    /// <summary>How far a coin's path bows sideways, as a share of the way to the counter.</summary>
    public float arc = 0.18f;

    /// <summary>Where the coins go without a counter: this far above the pick-up, in canvas units.</summary>
    public float riseWithoutCounter = 180f;

    /// <summary>The clip the counter's coin plays as a coin lands on it.</summary>
    public string landingClip = "CoinPunch";

    private readonly List<RectTransform> _coins = new();
    private readonly List<bool> _landed = new();
    private Vector2 _from;
    private Vector2 _to;
    private EngineAnimation? _counterPunch;
    private bool _aimed;

    /// <summary>Where the coins were sent from and to, in window pixels (top-left origin).</summary>
    public (Vector2 From, Vector2 To) ScreenPath { get; private set; }

    public IReadOnlyList<RectTransform> Coins => _coins;

    protected override void OnEnable()
    {
        // Shown again for a new flight: the clip has not yet put its first pose on the last flight's end.
        Progress = 0f;
        _aimed = false;
        Place();
    }

    protected override void OnDisable() => _aimed = false;

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (!_aimed && !Aim())
        {
            // Nothing on screen to fly from (the board's camera is off): the coins stay out of sight.
            foreach (var child in Transform.Children)
                child.LocalScale = Vector3.Zero;
            return;
        }
        var count = _coins.Count;
        var span = Math.Max(1f - (count - 1) * stagger, 0.05f);
        for (var i = 0; i < count; i++)
        {
            var t = Math.Clamp((Progress - i * stagger) / span, 0f, 1f);
            var coin = _coins[i];
            coin.LocalPosition = new Vector3(PathPoint(i, count, t), 0f);
            var scale = CoinScale(t);
            coin.LocalScale = new Vector3(scale, scale, 1f);
            if (t >= 1f && !_landed[i])
            {
                _landed[i] = true;
                _counterPunch?.Play(landingClip);
            }
        }
    }

    /// <summary>Takes the start and the end of the flight from the screen as it is now; false while there is none.</summary>
    private bool Aim()
    {
        if (Transform is not RectTransform canvas || Transform.Parent is not { } pickUp || CameraDrawing(pickUp.GameObject.Layer) is not { } camera)
            return false;
        if (!canvas.ScreenToLocal(camera.WorldToScreen(pickUp.Position), out _from))
            return false;
        var icon = CounterIcon();
        var toScreen = icon?.LocalToScreen(icon.Rect.Center);
        if (toScreen is not { } screen || !canvas.ScreenToLocal(screen, out _to))
            _to = _from + new Vector2(0f, riseWithoutCounter);
        _counterPunch = icon?.GameObject.GetComponent<EngineAnimation>();
        ScreenPath = (camera.WorldToScreen(pickUp.Position), toScreen ?? canvas.LocalToScreen(_to));
        _coins.Clear();
        _landed.Clear();
        foreach (var child in Transform.Children)
            if (child is RectTransform coin)
            {
                _coins.Add(coin);
                _landed.Add(false);
            }
        _aimed = true;
        return true;
    }

    /// <summary>A coin's place at time t of its own flight: out along its burst direction, then a bowed path home.</summary>
    private Vector2 PathPoint(int index, int count, float t)
    {
        // The coins fan out upwards, alternately left and right of straight up.
        var side = index % 2 == 0 ? 1f : -1f;
        var angle = MathF.PI / 2f + side * (0.35f + 0.9f * index / Math.Max(count, 1));
        var burst = _from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * burstRadius * (0.75f + 0.25f * (index % 3));
        if (t <= burstShare)
            return Vector2.Lerp(_from, burst, TweenUtils.EaseOutCubic(t / burstShare));
        var s = TweenUtils.EaseInOutQuad((t - burstShare) / (1f - burstShare));
        var way = _to - burst;
        var bow = new Vector2(-way.Y, way.X) * arc * side;
        var control = (burst + _to) / 2f + bow;
        // A quadratic curve from the burst point through the bowed middle to the counter.
        return (1 - s) * (1 - s) * burst + 2 * (1 - s) * s * control + s * s * _to;
    }

    /// <summary>Pops up as it bursts out, shrinks a little on the way in and is gone once it has landed.</summary>
    private float CoinScale(float t)
    {
        if (t >= 1f)
            return 0f;
        if (t < burstShare)
            return 0.5f + 0.7f * TweenUtils.EaseOutCubic(t / burstShare);
        return 1.2f - 0.55f * (t - burstShare) / (1f - burstShare);
    }

    private static RectTransform? CounterIcon() =>
        PanelDollars.PanelDollar is { IsDestroyed: false } counter
        && counter.GameObject.World == World.Current
        && counter.GameObject.ActiveInHierarchy
        && counter.icon?.Transform is RectTransform icon
            ? icon
            : null;

    /// <summary>The first camera, in drawing order, that draws the given layer.</summary>
    private Camera? CameraDrawing(int layer)
    {
        Camera? best = null;
        foreach (var camera in GameObject.World.Get<RenderSystem>().Cameras)
            if (camera.IsActiveAndEnabled && (camera.CullingMask & (1 << layer)) != 0 && (best is null || camera.Depth < best.Depth))
                best = camera;
        return best;
    }
}
