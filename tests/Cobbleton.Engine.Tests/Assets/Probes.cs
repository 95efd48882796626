/*
 * Supplies the types that content files name, with members covering numbers, enums, colours,
 * vectors, nested values, assets and references to other objects. Content fills public properties
 * and private fields marked Serialized; after that each component's Awake appends a line to Woken.
 * Tests read the members for values and the list for what woke and in which order. Renaming a type
 * or member here breaks the content that names it.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Tests.Assets;

/// <summary>Components and settings types that the content fixtures name; they record what content gave them.</summary>
public static class Probes
{
    /// <summary>
    /// Has no initialiser because one on a thread-static field runs for a single thread only; Woken
    /// creates the list on each thread's first use.
    /// </summary>
    [ThreadStatic]
    private static List<string>? _woken;

    /// <summary>Wake-ups in order, one list per thread, as test classes run side by side.</summary>
    public static List<string> Woken => _woken ??= new();

    public enum CellKind
    {
        Plain,
        Locked,
    }

    public struct ColorBlock
    {
        /// <summary>
        /// C# requires a declared constructor in a struct with initialisers. They run for new(),
        /// while default(ColorBlock) skips them and leaves zeros.
        /// </summary>
        public ColorBlock()
        {
        }

        public Color Normal { get; set; } = Color.White;

        public Color Pressed { get; set; } = Color.White;

        public float FadeSeconds { get; set; } = 0.1f;
    }

    public sealed class CellProbe : Component
    {
        public int Index { get; set; }

        public CellKind Kind { get; set; }

        public Color Tint { get; set; }

        public Vector2 Size { get; set; }

        public Sprite? Icon { get; set; }

        public ColorBlock Colors { get; set; } = new();

        /// <summary>
        /// Content addresses this private field as "label", without the underscore.
        /// </summary>
        [Serialized]
        private LabelProbe? _label = null;

        public LabelProbe? Label => _label;

        /// <summary>What the label said when this woke: values are set before any callback.</summary>
        public string? LabelAtAwake { get; private set; }

        protected internal override void Awake()
        {
            // Copies the text at this moment, so later changes to the label do not show; null when
            // no label is wired.
            LabelAtAwake = _label?.Text;
            Woken.Add($"{Name}.Cell");
        }
    }

    public sealed class LabelProbe : Component
    {
        public string Text { get; set; } = "";

        /// <summary>
        /// The parent's name tells apart labels that share a name: the one under Cell08 gives
        /// "Cell08/Label.Label".
        /// </summary>
        protected internal override void Awake() => Woken.Add($"{GameObject.Transform.Parent?.Name}/{Name}.Label");
    }

    public sealed class BoardProbe : Component
    {
        public List<GameObject> Cells { get; set; } = new();

        public LabelProbe? First { get; set; }

        public Template? CellTemplate { get; set; }

        public BoardSettingsProbe? Settings { get; set; }

        public AssetReference? Music { get; set; }

        protected internal override void Awake() => Woken.Add($"{Name}.Board");
    }

    public sealed class SpotProbe : Component
    {
        public Transform? Target { get; set; }

        public BoardProbe? Board { get; set; }

        protected internal override void Awake() => Woken.Add($"{Name}.Spot");
    }

    /// <summary>A transform subclass, as the UI's rect transform is one.</summary>
    public sealed class BoxTransform : Transform
    {
        public Vector2 Pivot { get; set; }

        public Vector2 SizeDelta { get; set; }
    }

    public sealed class BoardSettingsProbe
    {
        public int Columns { get; set; }

        public Color Background { get; set; }

        public Template? Cell { get; set; }

        public TextAsset? Tip { get; set; }

        [Serialized]
        private List<Vector2> _spots = new();

        public IReadOnlyList<Vector2> Spots => _spots;
    }
}
