/*
 * Builds object trees from template files and checks the values, references, layers and waking
 * order that result, and the errors when a file is wrong. The first test uses the shared fixtures
 * through `_host`; the others write small templates to a TempContent and start a host on it.
 * Loading gives a Template, Instantiate builds a tree from it, and mistakes inside the file
 * surface in that second step as a ContentException with one entry per problem.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Testing;
using static Cobbleton.Engine.Tests.Assets.Probes;

namespace Cobbleton.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: TempContent.Fixtures);

    /// <summary>
    /// Woken is static per thread, so what earlier tests left there would spoil the exact
    /// comparison below.
    /// </summary>
    public TemplateTests() => Woken.Clear();

    public void Dispose() => _host.Dispose();

    private AssetRegistry Assets => _host.World.Get<AssetRegistry>();

    [Fact]
    public void A_template_with_overridden_instances_builds_two_independent_trees_wired_before_they_wake()
    {
        var parent = new GameObject("Parent");
        var board = Assets.Load<Template>("Board");
        var first = board.Instantiate(parent.Transform);
        // Read before the second instance adds its own entries. Cell07's label is missing from the
        // list because its object is inactive, as checked below.
        Assert.Equal(new[] { "Board.Board", "Cell07.Cell", "Cell08.Cell", "Cell08/Label.Label" }, Woken);
        var second = board.Instantiate();

        // The same values must hold for both trees, so building the first must not have changed
        // the template for the second.
        foreach (var instance in new[] { first, second })
        {
            Assert.Equal("Board", instance.Name);
            Assert.Equal("Board", instance.Tag);
            var probe = instance.GetComponent<BoardProbe>()!;
            var cell7 = instance.Transform.Find("Cell07")!.GameObject.GetComponent<CellProbe>()!;
            var cell8 = instance.Transform.Find("Cell08")!.GameObject.GetComponent<CellProbe>()!;

            // Overrides change their instance only; the template's other values stay.
            Assert.Equal((7, CellKind.Locked), (cell7.Index, cell7.Kind));
            Assert.Equal((8, CellKind.Plain), (cell8.Index, cell8.Kind));
            Assert.Equal(("7", "?"), (cell7.Label!.Text, cell8.Label!.Text));
            // Cell07 differs from the template in Pressed; Normal and FadeSeconds have the values
            // that ColorBlock starts with.
            Assert.Equal((Color.Black, Color.White, 0.1f), (cell7.Colors.Pressed, cell7.Colors.Normal, cell7.Colors.FadeSeconds));
            Assert.Equal(Color.FromHex("#808080"), cell8.Colors.Pressed);
            Assert.False(cell7.Label.GameObject.ActiveSelf);
            Assert.True(cell8.Label.GameObject.ActiveInHierarchy);
            // The cell wakes before its label, yet already sees the label's text, so the whole
            // tree is filled before the first Awake.
            Assert.Equal("?", cell8.LabelAtAwake);

            // References point into their own instance.
            Assert.Same(cell7.Transform.Find("Label")!.GameObject, cell7.Label.GameObject);
            Assert.Equal(new[] { cell7.GameObject, cell8.GameObject }, probe.Cells);
            Assert.Same(cell7.Label, probe.First);

            Assert.Equal(new Vector2(2, 3), cell7.Size);
            Assert.Equal(new Color(1, 0, 0, 128 / 255f), cell7.Tint);
            Assert.Equal(new Vector3(7, 0, 1), cell7.Transform.LocalPosition);
            Assert.Equal(90f, cell7.Transform.LocalEulerAngles.Z, 3);
            var box = Assert.IsType<BoxTransform>(cell8.Label.Transform);
            Assert.Equal((new Vector2(0.5f, 0), new Vector2(40, 20), new Vector3(0, 1, 0)), (box.Pivot, box.SizeDelta, box.LocalPosition));

            // Unlike objects and components, assets are shared: each instance points to the one
            // sprite and the one template that the registry returns.
            Assert.Same(Assets.GetSprite("Burger"), cell7.Icon);
            Assert.Same(Assets.Load<Template>("Board/Cell"), probe.CellTemplate);
            Assert.Equal(7, probe.Settings!.Columns);
            Assert.Equal("Tips/Hello", probe.Music!.Key);
        }
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.NotSame(first.Transform.Find("Cell07"), second.Transform.Find("Cell07"));
    }

    /// <summary>
    /// A small template with a probe on the root and another on a Label child, giving the override
    /// cases below an object and components to hit or miss.
    /// </summary>
    private const string Cell = """{ "components": [{ "type": "CellProbe" }], "children": [{ "name": "Label", "components": [{ "type": "LabelProbe" }] }] }""";

    /// <summary>
    /// Each row gives the broken text, the path expected in the error and a piece of its message.
    /// An override key reads as object path, colon, component, dot, member: "Nope:LabelProbe.text"
    /// fails at the object, "Label:CellProbe.index" at the component. The template that includes
    /// itself has to be caught, as building it would never end.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [{ "type": "NoSuchProbe" }] }""", "components[0].type", "unknown component type 'NoSuchProbe'")]
    [InlineData("""{ "components": [{ "type": "LabelProbe", "properties": { "txet": "a" } }] }""", "components[0].properties.txet", "LabelProbe has no member 'txet'")]
    [InlineData("""{ "components": [{ "type": "CellProbe", "properties": { "index": "seven" } }] }""", "components[0].properties.index", "expected a number")]
    [InlineData("""{ "components": [{ "type": "CellProbe", "properties": { "kind": "Huge" } }] }""", "components[0].properties.kind", "expected a CellKind (Plain, Locked)")]
    [InlineData("""{ "components": [{ "type": "CellProbe", "properties": { "icon": "Nope" } }] }""", "components[0].properties.icon", "no sprite atlas has a sprite 'Nope'")]
    [InlineData("""{ "components": [{ "type": "CellProbe", "properties": { "label": { "ref": "Missing" } } }] }""", "components[0].properties.label.ref", "no object at 'Missing'")]
    [InlineData("""{ "components": [{ "type": "BoardProbe", "properties": { "music": { "asset": "Nope" } } }] }""", "components[0].properties.music.asset", "no asset has the key 'Nope'")]
    [InlineData("""{ "children": [{ "template": "Nope" }] }""", "children[0].template", "no template has the key 'Nope'")]
    [InlineData("""{ "children": [{ "template": "Cell", "overrides": { "Nope:LabelProbe.text": "x" } }] }""", "children[0].overrides['Nope:LabelProbe.text']", "no object at 'Nope'")]
    [InlineData("""{ "children": [{ "template": "Cell", "overrides": { "Label:CellProbe.index": 1 } }] }""", "children[0].overrides['Label:CellProbe.index']", "'Label' has no CellProbe")]
    [InlineData("""{ "children": [{ "template": "Broken" }] }""", "children[0].template", "template 'Broken' includes itself")]
    [InlineData("""{ "name": "x", "chidren": [] }""", "chidren", "unknown key 'chidren' in an object")]
    public void Broken_content_fails_with_the_file_and_the_place_and_leaves_nothing_behind(string broken, string path, string message)
    {
        using var content = new TempContent();
        content.Write("templates/Cell.template.json", Cell);
        content.Write("templates/Broken.template.json", broken);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        // Stays outside the assertion because loading succeeds; the mistake shows only on
        // instantiation.
        var template = host.World.Get<AssetRegistry>().Load<Template>("Broken");

        var failure = Assert.Throws<ContentException>(() => template.Instantiate());

        var error = Assert.Single(failure.Errors);
        Assert.Equal(("templates/Broken.template.json", path), (error.File, error.Path));
        Assert.Contains(message, error.Message);
        Assert.True(error.Line > 0);
        // A failed build must not leave a half-made tree in the scene.
        Assert.Empty(host.World.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Every_problem_of_one_file_is_reported_together()
    {
        using var content = new TempContent();
        // Three mistakes in different places: an unknown member, a number where text belongs and a
        // missing template. The build has to go on after the first to find the others.
        content.Write("templates/Broken.template.json", """
            { "components": [{ "type": "LabelProbe", "properties": { "a": 1, "text": 2 } }], "children": [{ "template": "Nope" }] }
            """);
        using var host = new HeadlessHost(contentFolder: content.Folder);

        var failure = Assert.Throws<ContentException>(() => host.World.Get<AssetRegistry>().Load<Template>("Broken").Instantiate());

        // Ordinal sorting keeps the expected order the same under every culture.
        Assert.Equal(
            new[] { "children[0].template", "components[0].properties.a", "components[0].properties.text" },
            failure.Errors.Select(e => e.Path).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Objects_without_a_layer_take_their_parents_and_an_instance_layer_reaches_its_template()
    {
        using var content = new TempContent();
        // The root has layer 3, Plain names none and Own has 4, so inherited and explicit layers
        // can be told apart in each use below.
        content.Write("templates/Piece.template.json", """
            { "layer": 3, "children": [{ "name": "Plain" }, { "name": "Own", "layer": 4 }] }
            """);
        content.Write("templates/Scene.template.json", """
            { "layer": 8, "children": [
                { "name": "Group", "children": [{ "name": "Leaf" }] },
                { "template": "Piece", "name": "Kept" },
                { "template": "Piece", "name": "Moved", "layer": 9 } ] }
            """);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        // Layer 5 must not turn up in any result, since both templates set a layer on their root.
        var parent = new GameObject("Parent") { Layer = 5 };
        var root = host.World.Get<AssetRegistry>().Load<Template>("Scene").Instantiate(parent.Transform);
        var beside = host.World.Get<AssetRegistry>().Load<Template>("Piece").Instantiate(parent.Transform);

        int Layer(GameObject from, string path) => from.Transform.Find(path)!.GameObject.Layer;
        // Group and Leaf name no layer, so the root's 8 passes down through both levels.
        Assert.Equal((8, 8, 8), (root.Layer, Layer(root, "Group"), Layer(root, "Group/Leaf")));
        // An instance without a layer keeps its template's 3 and does not take the 8 around it.
        Assert.Equal((3, 3, 4), (Layer(root, "Kept"), Layer(root, "Kept/Plain"), Layer(root, "Kept/Own")));
        // The instance's 9 replaces the 3 on the template's root and reaches Plain, which
        // inherits; Own keeps its explicit 4.
        Assert.Equal((9, 9, 4), (Layer(root, "Moved"), Layer(root, "Moved/Plain"), Layer(root, "Moved/Own")));
        Assert.Equal((3, 3), (beside.Layer, Layer(beside, "Plain")));
    }
}
