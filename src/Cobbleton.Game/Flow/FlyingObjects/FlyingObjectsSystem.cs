using System.Numerics;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Service;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Flow.FlyingObjects;

/// <summary>
/// Shows a granted reward as a handful of objects that burst out, hover and fly to the counter of the resource,
/// which counts up as they arrive. Only energy has objects to fly; counters register themselves as targets.
/// </summary>
public sealed class FlyingObjectsSystem : BaseFeatureSystem
{
    public const float defaultDelayBetweenSpawnItems = 0.015f;
    public const float delayBetweenRewards = 0.5f;
    public const int SortingOrder = 2500;
    private const float ReleaseDelay = 0.2f;
    private const float SparkLifetime = 5f;
    private const int MaxObjects = 5;

    private readonly IUIService _uiService;
    private readonly Template? _flyingParticlesTemplate;
    private readonly Template? _flyingParticlesShotTemplate;
    private readonly Dictionary<ResourceType, Template?> _flyingObjectTemplates = new();
    private readonly Dictionary<ResourceType, List<IFlyingObjectTarget>> _flyingObjectTargets = new();
    private Transform? _objectContainer;

    public FlyingObjectsSystem(IUIService uiService, GameConfig gameConfig)
    {
        Log.Warning("[RewardsViews] System created");
        _uiService = uiService;
        _flyingParticlesTemplate = gameConfig.flyingParticles;
        _flyingParticlesShotTemplate = gameConfig.flyingParticlesShot;
        _flyingObjectTemplates[ResourceType.Energy] = gameConfig.flyingStar;
    }

    /// <summary>The overlay canvas's transform, made on first need.</summary>
    public Transform ObjectContainer
    {
        get
        {
            InitObjectContainer();
            return _objectContainer!;
        }
    }

    public void RegisterTarget(ResourceType type, IFlyingObjectTarget target)
    {
        if (!_flyingObjectTargets.TryGetValue(type, out var list))
            _flyingObjectTargets[type] = list = new List<IFlyingObjectTarget>();
        list.Add(target);
    }

    public void UnregisterTarget(ResourceType type, IFlyingObjectTarget target)
    {
        if (_flyingObjectTargets.TryGetValue(type, out var list))
            list.Remove(target);
    }

    /// <summary>The last registered target whose transform still exists.</summary>
    public IFlyingObjectTarget? GetTarget(ResourceType type)
    {
        if (!_flyingObjectTargets.TryGetValue(type, out var list))
            return null;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].TargetTransform is { GameObject.IsDestroyed: false })
                return list[i];
        return null;
    }

    /// <summary>Flies the first energy reward of the batch, then pauses; a cancellation in the pause ends it with a cancellation error.</summary>
    public async Task ShowRewards(IReadOnlyList<Reward>? rewards, CancellationToken cancellationToken)
    {
        var text = rewards is null ? "null" : "[" + string.Join(",", rewards) + "]";
        Log.Warning($"[RewardsViews] ShowRewards({text})");
        InitObjectContainer();
        var from = _objectContainer!.Position;
        var energy = rewards?.FirstOrDefault(r => r?.type == ResourceType.Energy);
        if (energy is not null)
        {
            await ShowStarReward(energy, from, cancellationToken);
            await World.Current.Frames.RealDelay(delayBetweenRewards, cancellationToken);
        }
        Log.Warning("[RewardsViews] ShowRewards completed");
    }

    protected override void OnInit()
    {
        Log.Warning("[RewardsViews] OnInit");
        InitObjectContainer();
    }

    private async Task ShowStarReward(Reward reward, Vector3 from, CancellationToken cancellationToken)
    {
        Log.Warning($"Show reward {reward}");
        var target = GetTarget(reward.type);
        // The stored value already holds the reward: the counter starts below it and the objects add it back.
        var finalAmount = MainApp.Resolve<EnergyField>().Value;
        Log.Warning($"{target is null} TARRRRRRR");
        target?.SetValue(finalAmount - reward.count);
        var template = _flyingObjectTemplates.GetValueOrDefault(reward.type);
        var n = reward.count;
        var k = Math.Clamp(n, 1, MaxObjects);
        var flights = new Task[k];
        for (var i = 0; i < k; i++)
            flights[i] = ShowSingleFly_Default(template, from, target, n / k, i * defaultDelayBetweenSpawnItems, cancellationToken);
        await Task.WhenAll(flights);
        target?.SetValue(finalAmount);
    }

    /// <summary>
    /// One object's flight. A cancelled flight stops where it is but still adds its share and sparks at the counter,
    /// so the counter never lags behind the reward it shows.
    /// </summary>
    private async Task ShowSingleFly_Default(Template? template, Vector3 from, IFlyingObjectTarget? target, int addTargetValue, float delay, CancellationToken cancellationToken)
    {
        using var flyingObject = new FlyingObject(Spawn(template, from));
        await FlyingObjectFlight.AnimateFly_Default(flyingObject, from, target, delay, cancellationToken);
        if (addTargetValue != 0 && target is not null)
            target.SetValue(target.GetValue() + addTargetValue);
        if (target?.TargetTransform is { } targetTransform)
            ShowSparkParticles(targetTransform.Position).Forget("Reward spark");
        try
        {
            await World.Current.Frames.RealDelay(ReleaseDelay, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Released all the same, below.
        }
    }

    private GameObject Spawn(Template? template, Vector3 from)
    {
        var view = template?.Instantiate(_objectContainer) ?? new GameObject("FlyingObject", _objectContainer, typeof(RectTransform));
        view.Transform.Position = from;
        view.Transform.LocalRotation = Quaternion.Identity;
        foreach (var particles in (ReadOnlySpan<Template?>)[_flyingParticlesTemplate, _flyingParticlesShotTemplate])
            if (particles is not null)
                particles.Instantiate(view.Transform).Transform.Position = from;
        return view;
    }

    private async Task ShowSparkParticles(Vector3 position)
    {
        if (_flyingParticlesShotTemplate is null)
            return;
        var spark = _flyingParticlesShotTemplate.Instantiate(ObjectContainer);
        spark.Transform.Position = position;
        await World.Current.Frames.RealDelay(SparkLifetime);
        if (!spark.IsDestroyed)
            GameObject.Destroy(spark);
    }

    /// <summary>Makes the overlay canvas under the UI's canvases, drawn above every popup.</summary>
    private void InitObjectContainer()
    {
        if (_objectContainer is { GameObject.IsDestroyed: false })
            return;
        var go = new GameObject("FlyingObjects", null, typeof(RectTransform));
        go.Transform.SetParent(_uiService.UICanvasesContainer, keepWorldPosition: false);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = _uiService.CameraMain;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1242, 2688);
        scaler.MatchWidthOrHeight = 1f;
        _objectContainer = go.Transform;
    }
}
