/*
 * Edits one line of text while this component holds the keyboard focus, which is stored in the
 * UiRaycaster and not here. Each frame Update feeds the input system's key events to Handle, which
 * inserts, deletes, moves the caret or ends the edit. Text changes go through SetText, which
 * applies the limit, keeps the caret inside the text, redraws and then notifies. Show copies text,
 * caret and placeholder state to the graphics and runs every focused frame, since the blink
 * depends on the time.
 */
using Cobbleton.Engine.Input;
using Cobbleton.Engine.UI.Events;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>
/// A single line of editable text. A click focuses it; then typed text goes in at a blinking caret, Backspace
/// and Delete remove, the arrows, Home and End move the caret, and Enter, Escape or a press elsewhere end the edit.
/// </summary>
public class TextField : Selectable, IPointerClickHandler, IFocusHandler
{
    private string _text = "";
    private int _caret;
    private double _blinkStart;
    private Label? _textComponent;
    private Graphic? _placeholder;

    /// <summary>The label that shows the text and the caret.</summary>
    public Label? TextComponent { get => _textComponent; set { _textComponent = value; Show(); } }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; Show(); } }

    public string Text { get => _text; set => SetText(value, notify: true); }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Seconds of one on-and-off cycle of the caret.</summary>
    public float CaretBlinkPeriod { get; set; } = 1.06f;

    public int CaretPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _text.Length); }

    public bool IsFocused => Raycaster?.Focused == this;

    /// <summary>Raised with the text after every change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    private UiRaycaster? Raycaster => GameObject.World.TryGet<UiRaycaster>();

    /// <summary>Starts editing with the caret at the end of the text.</summary>
    public void Focus()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // Focus is taken before Show, which draws the caret only when IsFocused is true.
        Raycaster?.SetFocus(this);
        _caret = _text.Length;
        _blinkStart = GameObject.World.Time.UnscaledTime;
        Show();
    }

    public void EndEdit()
    {
        // IsFocused can be true only when a raycaster exists, which justifies the null-forgiving
        // call.
        if (IsFocused)
            Raycaster!.SetFocus(null);
    }

    public void OnPointerClick(PointerEventData data) => Focus();

    public void OnFocusLost()
    {
        Show();
        // Raised here and not in EndEdit, so losing focus to a press elsewhere reports the end as
        // well.
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
        if (TextComponent is not null)
            TextComponent.CaretIndex = -1;
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
            return;
        // Interactability can be withdrawn mid-edit, for instance by a canvas group above, so it
        // is checked each frame before keys are read.
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        foreach (var key in GameObject.World.Get<InputSystem>().KeysThisFrame)
        {
            // An earlier key, or a listener it triggered, may have ended the edit; the frame's
            // remaining keys are then dropped.
            if (!IsFocused)
                break;
            Handle(key);
        }
        Show();
    }

    private void Handle(KeyEvent key)
    {
        // An event carrying text is only inserted; its key code is not looked at.
        if (key.Text is { Length: > 0 } typed)
        {
            Insert(typed);
            return;
        }
        switch (key.Key)
        {
            case KeyCode.Backspace when _caret > 0:
                // A surrogate pair is removed whole: with the caret at 3 after one letter and one
                // pair, from is 1 and two chars go.
                var from = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? _caret - 2 : _caret - 1;
                var removed = _caret - from;
                // Moved before SetText, so change listeners already see the caret at its new
                // place.
                _caret = from;
                SetText(_text.Remove(from, removed), notify: true);
                break;
            case KeyCode.Delete when _caret < _text.Length:
                SetText(_text.Remove(_caret, char.IsHighSurrogate(_text[_caret]) && _caret + 1 < _text.Length ? 2 : 1), notify: true);
                break;
            case KeyCode.Left:
                _caret = Math.Max(0, _caret - 1);
                break;
            case KeyCode.Right:
                _caret = Math.Min(_text.Length, _caret + 1);
                break;
            case KeyCode.Home:
                _caret = 0;
                break;
            case KeyCode.End:
                _caret = _text.Length;
                break;
            case KeyCode.Enter or KeyCode.Escape:
                EndEdit();
                return;
        }
        // Restarts the blink, so the caret stays visible while keys arrive.
        _blinkStart = GameObject.World.Time.UnscaledTime;
    }

    private void Insert(string typed)
    {
        // At most 256 chars are taken from one event; control characters are skipped and use up no
        // room.
        Span<char> buffer = stackalloc char[Math.Min(typed.Length, 256)];
        var count = 0;
        foreach (var c in typed)
            if (!char.IsControl(c) && count < buffer.Length)
                buffer[count++] = c;
        // With a limit of 10 and 8 chars present, typing 5 inserts the first 2. The inner Max
        // covers a limit lowered below the current length.
        if (CharacterLimit > 0)
            count = Math.Min(count, Math.Max(0, CharacterLimit - _text.Length));
        if (count == 0)
            return;
        // SetText only clamps the caret and does not advance it, so the insertion point is kept
        // and the caret set past the new text afterwards.
        var caret = _caret;
        SetText(_text.Insert(caret, new string(buffer[..count])), notify: true);
        _caret = caret + count;
        _blinkStart = GameObject.World.Time.UnscaledTime;
    }

    private void SetText(string text, bool notify)
    {
        text ??= "";
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            text = text[..CharacterLimit];
        // Compared after cutting to the limit, so text that shortens to what is already held
        // raises no event.
        if (text == _text)
            return;
        _text = text;
        _caret = Math.Min(_caret, _text.Length);
        Show();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.Text = _text;
            var elapsed = GameObject.World.Time.UnscaledTime - _blinkStart;
            // A period of 1.06 shows the caret for the first 0.53 seconds of each cycle; zero or
            // less keeps it lit.
            var caretOn = CaretBlinkPeriod <= 0f || elapsed % CaretBlinkPeriod < CaretBlinkPeriod / 2f;
            TextComponent.CaretIndex = IsFocused && caretOn ? _caret : -1;
        }
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0;
    }
}
