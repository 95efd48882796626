using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Motion;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>
/// A pointing hand for a guided step: made from the tutorial settings' hand template, faded in and out by its
/// clips and slid between two points. Nothing in the game leads the player with it yet.
/// </summary>
public sealed class TutorialHand(TutorialsConfigContainer configContainer)
{
    public const string HandFadeIn = "HandFadeIn";
    public const string HandFadeOut = "HandFadeOut";
    public const float MoveSeconds = 1.25f;

    private GameObject? _hand;
    private RectTransform? _rect;
    private CanvasGroup? _canvasGroup;
    private Canvas? _canvas;
    private EngineAnimation? _animation;
    private CancellationTokenSource? _fadeCancellation;
    private CancellationTokenSource? _moveCancellation;
    private bool _isArrowShown;

    public GameObject? Hand => _hand;

    public RectTransform? Rect => _rect;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public Canvas? Canvas => _canvas;

    /// <summary>Makes the hand, hidden, under <paramref name="parent"/> once the tutorial settings have loaded.</summary>
    public async Task Spawn(Transform parent)
    {
        configContainer.GetConfigFromResourcesAsync().Forget("Tutorial settings");
        await TaskUtils.WaitWhile(() => configContainer.IsLoading);
        if (configContainer.Config?.handTemplate is not { } template)
            throw new InvalidOperationException("The tutorial settings name no hand template.");
        _hand = template.Instantiate(parent);
        _rect = _hand.Transform as RectTransform;
        _canvasGroup = _hand.GetComponent<CanvasGroup>();
        _canvas = _hand.GetComponent<Canvas>();
        _animation = _hand.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<EngineAnimation>();
        _hand.SetActive(false);
    }

    public Task PlayFadeIn(CancellationToken token) => PlayToEnd(HandFadeIn, token);

    public Task PlayFadeOut(CancellationToken token) => PlayToEnd(HandFadeOut, token);

    /// <summary>Slides the hand from <paramref name="start"/> to <paramref name="end"/>; destroying the hand ends the slide.</summary>
    public Task Move(Vector3 start, Vector3 end, CancellationToken token)
    {
        if (_hand is null)
            return Task.CompletedTask;
        _moveCancellation = CancellationTokenSource.CreateLinkedTokenSource(token);
        return Moover.MoveObjAsync(_hand, start, end, MoveSeconds, token: _moveCancellation.Token);
    }

    public async Task Destroy()
    {
        _isArrowShown = false;
        _fadeCancellation?.Cancel();
        _moveCancellation?.Cancel();
        await TaskUtils.NextFrame();
        if (_hand is not null)
            GameObject.Destroy(_hand);
        _hand = null;
    }

    /// <summary>A path of several points; this game's guidance has none, so it completes at once.</summary>
    public Task AnimateMovement(bool isLooped, params Vector3[] points) => Task.CompletedTask;

    /// <summary>An arrow beside the hand; this game's guidance shows none, so it completes at once.</summary>
    public Task ShowArrow() => Task.CompletedTask;

    public bool IsArrowShown => _isArrowShown;

    private async Task PlayToEnd(string clip, CancellationToken token)
    {
        if (_animation is null || !_animation.Play(clip))
            return;
        // Destroying the hand ends a fade as well as the caller's token does.
        _fadeCancellation = CancellationTokenSource.CreateLinkedTokenSource(token);
        var fade = _fadeCancellation.Token;
        await TaskUtils.WaitWhile(() => !fade.IsCancellationRequested && _animation.IsPlaying(clip), fade);
    }

    /// <summary>Makes hands with the tutorial settings.</summary>
    public sealed class Factory : Engine.Container.Factory<TutorialHand>;
}
