using Cobbleton.Engine.Animation;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Views;

/// <summary>
/// The base of every page and popup view: it owns the view's canvas and optional animator, switches its object on
/// and off with events around the change, and plays the "Show" and "Hide" states, waiting for each to end. At most
/// one animation wait is current: starting one cancels the one before.
/// </summary>
public abstract class UIViewBase<TPresenter, TViewShowParams> : ViewBase<TPresenter>, IUIView, IUIElementView<TViewShowParams>, IUIViewWithPresenter<TPresenter>
    where TPresenter : class
{
    public static readonly string AnimShow = "Show";
    public static readonly string AnimHide = "Hide";

    /// <summary>
    /// Real seconds a hide waits for its animator to enter the "Hide" state. A controller with a "Hide" clip in a state
    /// of another name never enters it, and the hide must still end.
    /// </summary>
    private const double HideStartLimit = 2.0;

    /// <summary>Set on the view's template.</summary>
    public Canvas? canvas;

    /// <summary>Set on the view's template; without it the view shows and hides at once.</summary>
    public Animator? viewAnimator;

    private CancellationTokenSource? _cancelTokenSource;

    public event Action? ShowCompleted;

    public event Action? HideStarted;

    public event Action? Destroying;

    public event Action<bool>? StateChanged;

    public event Action<bool>? PreStateChanged;

    public Canvas? Canvas => canvas;

    public bool IsAnimPlaying => CheckIsAnimPlaying();

    void IUIElementView.Update() { }

    public void OnDestroying()
    {
        Destroying?.Invoke();
        PreStateChanged = null;
        ShowCompleted = null;
        HideStarted = null;
        Destroying = null;
        StateChanged = null;
    }

    public bool GetActiveState() => !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Binds the view: inactive, its canvas in front of the UI camera, its presenter kept.</summary>
    public void Init(TPresenter presenter)
    {
        GameObject.SetActive(false);
        if (canvas is not null)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            PlaceCanvas(canvas);
        }
        // The view's own hook goes first, before the presenter's, which the element adds at each show.
        StateChanged -= OnGoStateChanged;
        StateChanged += OnGoStateChanged;
        SetPresenter(presenter);
    }

    public virtual async Task Show(TViewShowParams? parameters)
    {
        // The UI camera may have changed since the view was bound.
        if (canvas is not null)
            PlaceCanvas(canvas);
        ChangeGOState(true);
        await PlayShowAnimation();
        ShowCompleted?.Invoke();
    }

    public virtual async Task Hide()
    {
        HideStarted?.Invoke();
        if (!HasAnimation(AnimHide))
        {
            ChangeGOState(false);
            return;
        }
        await PlayHideAnimation();
        ChangeGOState(false);
    }

    public bool HasClip(string animName) => viewAnimator?.HasClip(animName) == true;

    /// <summary>Hears the view's own activation and deactivation.</summary>
    protected virtual void OnGoStateChanged(bool state) { }

    /// <summary>
    /// Whether the animator's current state has not played through. An animator that is off has no state and
    /// plays nothing, whatever its last state was.
    /// </summary>
    protected bool CheckIsAnimPlaying()
    {
        if (viewAnimator is not { IsDestroyed: false, IsActiveAndEnabled: true } animator)
            return false;
        var info = animator.GetCurrentStateInfo();
        return info.Name is { Length: > 0 } && info.NormalizedTime < 1f;
    }

    /// <summary>Switches the view's object, with <see cref="PreStateChanged"/> before and <see cref="StateChanged"/> after; nothing when it is so already.</summary>
    protected void ChangeGOState(bool state)
    {
        if (GameObject.ActiveInHierarchy == state)
            return;
        PreStateChanged?.Invoke(state);
        GameObject.SetActive(state);
        StateChanged?.Invoke(state);
    }

    protected async Task PlayShowAnimation()
    {
        if (canvas is not null)
            canvas.OverrideSorting = true;
        if (!HasAnimation(AnimShow))
            return;
        viewAnimator!.Play(AnimShow);
        await WaitAnimation(ShowTask);
    }

    protected async Task PlayHideAnimation()
    {
        if (!HasAnimation(AnimHide))
            return;
        viewAnimator!.Play(AnimHide);
        await WaitAnimation(HideTask);
    }

    protected Task ShowTask(CancellationToken token) => TaskUtils.WaitWhile(CheckIsAnimPlaying, token);

    /// <summary>Waits for the animator to enter the hide (at most <see cref="HideStartLimit"/> real seconds), then for it to end.</summary>
    protected async Task HideTask(CancellationToken token)
    {
        var time = GameObject.World.Time;
        var giveUp = time.RealtimeSinceStartup + HideStartLimit;
        await TaskUtils.WaitWhile(() => !CheckIsAnimPlaying() && time.RealtimeSinceStartup < giveUp, token);
        await TaskUtils.WaitWhile(CheckIsAnimPlaying, token);
    }

    private bool HasAnimation(string name) => viewAnimator is { IsDestroyed: false } && HasClip(name);

    private static void PlaceCanvas(Canvas target)
    {
        target.WorldCamera = UIService.StaticCameraMain;
        target.PlaneDistance = 1f;
    }

    private async Task WaitAnimation(Func<CancellationToken, Task> wait)
    {
        _cancelTokenSource?.Cancel();
        var source = new CancellationTokenSource();
        _cancelTokenSource = source;
        try
        {
            await wait(source.Token);
        }
        finally
        {
            if (_cancelTokenSource == source)
                _cancelTokenSource = null;
            source.Dispose();
        }
    }
}
