/*
 * Runs the registry's lint twice over a temporary copy of the fixtures: as they are, where it must
 * find nothing, and again with one broken file added per kind of content. The second report is
 * reduced to pairs of file and message fragment, sorted and compared as a whole, so a missing
 * error fails the test just as an extra one does.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Assets;

public sealed class ContentLintTests
{
    [Fact]
    public void The_lint_passes_good_content_and_reports_the_errors_of_every_broken_file()
    {
        using var content = new TempContent(withFixtures: true);
        // The block disposes this host before the broken files are written; a new host then starts
        // on the full folder.
        using (var clean = new HeadlessHost(contentFolder: content.Folder))
            Assert.Empty(clean.World.Get<AssetRegistry>().Lint());

        content.Write("templates/Broken.template.json", """{ "components": [{ "type": "LabelProbe", "properties": { "txet": "a" } }] }""");
        // Valid JSON, but its name lacks the ".template.json" ending that the templates beside it
        // carry.
        content.Write("templates/Stray.json", "{}");
        content.Write("scenes/Broken.scene.json", """{ "objects": [{ "name": "A", "components": [{ "type": "SpotProbe", "properties": { "target": { "ref": "B" } } }] }] }""");
        // Burger repeats a sprite of the fixtures, which gives two errors: one for the atlases
        // together and one for the cell template that uses the sprite.
        content.Write("atlases/More.atlas.json", """{ "sprites": { "Burger": { "file": "art/food/burger.svg" }, "Fries": { "file": "art/fries.svg" } } }""");
        content.Write("settings/Bad.json", """{ "$type": "BoardSettingsProbe", "colums": 7 }""");
        content.Write("settings/SceneList.json", """{ "$type": "SceneList", "scenes": ["Main", "Gone"] }""");
        content.Write("resources/Broken.template.json", """{ "children": [{ "template": "Nope" }] }""");
        using var host = new HeadlessHost(contentFolder: content.Folder);

        var errors = host.World.Get<AssetRegistry>().Lint();

        Assert.Equal(
            new[]
            {
                ("atlases", "sprite 'Burger' is in more than one atlas"),
                ("atlases/More.atlas.json", "no picture at 'art/fries.svg'"),
                ("resources/Broken.template.json", "no template has the key 'Nope'"),
                ("scenes/Broken.scene.json", "no object at 'B'"),
                ("settings/Bad.json", "Could not find member 'colums'"),
                ("settings/SceneList.json", "lists the scene 'Gone'"),
                ("templates/Board/Cell.template.json", "sprite 'Burger' is in more than one atlas"),
                ("templates/Broken.template.json", "LabelProbe has no member 'txet'"),
                ("templates/Stray.json", "is not a content file of this folder"),
            },
            errors.Select(e => (e.File, Fragments.FirstOrDefault(e.Message.Contains) ?? e.Message)).Order());
    }

    /// <summary>
    /// The first fragment found in a message stands for it, and a message with none is compared
    /// whole. A new kind of mistake needs an entry here and one in the sorted list above.
    /// </summary>
    private static readonly string[] Fragments =
    {
        "sprite 'Burger' is in more than one atlas", "no picture at 'art/fries.svg'", "no template has the key 'Nope'", "no object at 'B'",
        "Could not find member 'colums'", "lists the scene 'Gone'", "LabelProbe has no member 'txet'", "is not a content file of this folder",
    };
}
