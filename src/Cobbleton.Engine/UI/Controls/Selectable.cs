using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Events;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>
/// The base of every control: whether it reacts, and how its target graphic looks when normal, under the
/// pointer, pressed or disabled. A canvas group above that is not interactable disables it too.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private SelectionState? _shown;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private double _fadeStart;
    private bool _fading;

    public bool Interactable { get; set; } = true;

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>The graphic that shows the state; the first graphic on this object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorTints Colors { get; set; } = new();

    public SpriteSwaps Sprites { get; set; } = new();

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether this control reacts now: interactable itself and under no group that forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable())
            IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>Looks again once the object is complete, for a graphic added after the control.</summary>
    protected internal override void Start() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => Show(CurrentState, instant: true);

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        Show(SelectionState.Normal, instant: true);
    }

    protected internal override void Update()
    {
        var state = CurrentState;
        if (state != _shown)
            Show(state, instant: false);
        if (_fading && TargetGraphic is not null)
        {
            var t = (float)((GameObject.World.Time.UnscaledTime - _fadeStart) / Math.Max(Colors.FadeDuration, 1e-4f));
            TargetGraphic.Tint = Color.Lerp(_fadeFrom, _fadeTo, t);
            _fading = t < 1f;
        }
    }

    private void Show(SelectionState state, bool instant)
    {
        _shown = state;
        if (TargetGraphic is null)
            return;
        if (Transition == SelectionTransition.ColorTint)
        {
            var target = Colors.For(state);
            if (instant || Colors.FadeDuration <= 0f)
            {
                TargetGraphic.Tint = target;
                _fading = false;
                return;
            }
            _fadeFrom = TargetGraphic.Tint;
            _fadeTo = target;
            _fadeStart = GameObject.World.Time.UnscaledTime;
            _fading = true;
        }
        else if (Transition == SelectionTransition.SpriteSwap && TargetGraphic is Image image)
            image.OverrideSprite = Sprites.For(state);
    }
}
