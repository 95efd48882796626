using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    None,
    ColorTint,
    SpriteSwap,
}

/// <summary>The state a control shows.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Held down with the pointer over it.</summary>
    Pressed,
    Disabled,
}

/// <summary>The tints of a control's states, faded between over <see cref="FadeDuration"/> seconds of real time.</summary>
public sealed class ColorTints
{
    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Dimmed but opaque: a see-through button shows what lies behind it and reads as a hole, not as off.</summary>
    public Color Disabled { get; set; } = new(0.68f, 0.68f, 0.68f, 1f);

    /// <summary>Multiplies every tint, to brighten above white.</summary>
    public float Multiplier { get; set; } = 1f;

    public float FadeDuration { get; set; } = 0.1f;

    public Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        return new Color(c.R * Multiplier, c.G * Multiplier, c.B * Multiplier, c.A * Multiplier);
    }
}

/// <summary>The sprites a control's target image shows in each state; none keeps the image's own sprite.</summary>
public sealed class SpriteSwaps
{
    public Sprite? Highlighted { get; set; }

    public Sprite? Pressed { get; set; }

    public Sprite? Disabled { get; set; }

    public Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
