/*
 * Walks the JSON of the shipped templates and scenes and reports labels whose words do not come
 * from the text table. The walk descends through each token, builds an object path from the "name"
 * values it meets, and hands component lists and overrides to two separate checkers. Both append
 * to one shared fault list, which is asserted after the last file, so a single run reports the
 * faults of the whole content. A second test feeds small JSON samples through the same walk to
 * show what it reports and what it lets pass.
 */
using System.Text.RegularExpressions;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Content;

/// <summary>
/// Every label of the shipped scenes and templates that shows words takes them from the text table, so a new
/// language is a new column and nothing else.
/// </summary>
public sealed partial class ShippedTextsTests
{
    /// <summary>Worded labels that need no key, by file and object path, with the reason.</summary>
    private static readonly Dictionary<string, string> SetElsewhere = new()
    {
        ["templates/Ads/FullScreen.template.json|FullScreen/Card/Countdown/Label"] = "the ad network's countdown, written by its view",
        ["templates/Map/MallMap.template.json|MallMap/Brewhaven/Progress/PriceBoard/Price"] = "the price, written by the location panel",
        ["templates/Popups/Debug/DebugCategoryTitle.template.json|Category"] = "the category's name, written by the console",
        ["templates/Popups/Debug/DebugOptionRow.template.json|Option/Name"] = "the option's name, written by its row",
    };

    [Fact]
    public void Every_worded_label_of_the_shipped_content_has_a_key_of_the_text_table()
    {
        var content = ContentLocator.Find();
        var table = TextTable.Parse(File.ReadAllText(Path.Combine(content, "texts", "localization", "Texts.json")), "Texts");
        var faults = new List<string>();
        foreach (var path in ShippedFiles(content))
        {
            // The relative path with forward slashes is the first half of a SetElsewhere key.
            // Without the replacement, those exceptions would not match where the separator is a
            // backslash.
            var file = Path.GetRelativePath(content, path).Replace('\\', '/');
            Check(file, JToken.Parse(File.ReadAllText(path)), "", table, faults);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// A null fault means that the sample must pass. "x12" passes because it has no two adjacent
    /// letters, while "Music" fails as an override because no key override for the same target
    /// stands beside it.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "components": [ { "type": "Label", "properties": { "Text": "Buy" } } ] }""", "no text key")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Label", "properties": { "Text": "Buy" } }, { "type": "LocalizedLabel", "properties": { "Key": "Nowhere/Buy" } } ] }""", "not in the text table")]
    [InlineData("""{ "name": "A", "children": [ { "template": "Row", "overrides": { "Label:LocalizedLabel.Key": "Nowhere/Row" } } ] }""", "not in the text table")]
    [InlineData("""{ "name": "A", "children": [ { "template": "Row", "overrides": { "Label:Label.Text": "Music" } } ] }""", "no text key")]
    [InlineData("""{ "name": "A", "components": [ { "type": "Label", "properties": { "Text": "x12" } } ] }""", null)]
    [InlineData("""{ "name": "A", "components": [ { "type": "Label", "properties": { "Text": "Buy" } }, { "type": "LocalizedLabel", "properties": { "Key": "Seats/Buy" } } ] }""", null)]
    public void The_check_catches_a_label_without_a_known_key(string json, string? fault)
    {
        // The table holds the single key "Seats/Buy", so both "Nowhere/..." keys in the samples
        // are unknown to it.
        var table = TextTable.Parse("""{ "Languages": [ { "Name": "English", "Code": "en", "Enabled": true } ], "Texts": { "Seats/Buy": [ "Buy" ] } }""", "test");
        var faults = new List<string>();

        Check("test.json", JToken.Parse(json), "", table, faults);

        // Assert.Single also demands exactly one fault, so a walk that reported the same label
        // twice would fail here.
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }

    /// <summary>
    /// Templates are searched in subfolders too, scenes just in their top folder. Ordinal sorting
    /// keeps the order of reported faults the same on every machine.
    /// </summary>
    private static IEnumerable<string> ShippedFiles(string content) =>
        Directory.EnumerateFiles(Path.Combine(content, "templates"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(content, "scenes"), "*.json"))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Recurses depth first. The path is passed by value, so a name added for one node reaches its
    /// descendants but not its siblings.
    /// </summary>
    private static void Check(string file, JToken token, string path, TextTable table, List<string> faults)
    {
        // An array adds nothing to the path: its items continue with the path of the object that
        // holds them.
        if (token is JArray array)
        {
            foreach (var item in array)
                Check(file, item, path, table, faults);
            return;
        }
        if (token is not JObject node)
            return;
        // A node with a name extends the path, so "Card" inside "FullScreen" becomes
        // "FullScreen/Card". An object without one, such as a component or a template reference,
        // keeps its parent's path.
        if (node["name"]?.Value<string>() is { } name)
            path = path.Length == 0 ? name : path + "/" + name;
        if (node["components"] is JArray components)
            CheckComponents(file, path, components, table, faults);
        if (node["overrides"] is JObject overrides)
            CheckOverrides(file, path, overrides, table, faults);
        // Descends into every property, not just "children", so objects nested under any other
        // property are reached as well. Component and override objects are visited again as plain
        // nodes, which adds no second fault as long as they hold no "components" or "overrides" of
        // their own.
        foreach (var (_, child) in node)
            if (child is not null)
                Check(file, child, path, table, faults);
    }

    private static void CheckComponents(string file, string path, JArray components, TextTable table, List<string> faults)
    {
        // The first Label supplies the text. A missing component, property or value becomes an
        // empty string, which has no word in it and so raises no fault.
        var text = components.FirstOrDefault(c => (string?)c["type"] == "Label")?["properties"]?["Text"]?.Value<string>() ?? "";
        var localized = components.FirstOrDefault(c => (string?)c["type"] == "LocalizedLabel");
        var key = localized?["properties"]?["Key"]?.Value<string>() ?? "";
        // A non-empty key is looked up whatever the label's text is. The other branch requires
        // that there is no LocalizedLabel at all, so a component with an empty key adds no fault
        // here. SetElsewhere is consulted last, by file and object path joined with "|".
        if (localized is not null && key.Length > 0)
            CheckKey(file, path, key, table, faults);
        else if (localized is null && IsWorded(text) && !SetElsewhere.ContainsKey(file + "|" + path))
            faults.Add($"{file}: {path} shows \"{text}\" with no text key");
    }

    private static void CheckOverrides(string file, string path, JObject overrides, TextTable table, List<string> faults)
    {
        // Override members read "object:Component.Property". For "Label:Label.Text" the target is
        // "Label", and a fault is reported under the node's path plus "/Label".
        foreach (var (member, value) in overrides)
        {
            var target = member.Split(':')[0];
            // A key override is looked up even when it is empty. A worded text override needs a
            // key override for the same target in the same object; a key set inside the referenced
            // template is not seen from here, and SetElsewhere does not apply.
            if (member.EndsWith(":LocalizedLabel.Key", StringComparison.Ordinal))
                CheckKey(file, path + "/" + target, value?.Value<string>() ?? "", table, faults);
            else if (member.EndsWith(":Label.Text", StringComparison.Ordinal) && IsWorded(value?.Value<string>() ?? "")
                     && overrides[target + ":LocalizedLabel.Key"] is null)
                faults.Add($"{file}: {path}/{target} shows \"{value}\" with no text key");
        }
    }

    private static void CheckKey(string file, string path, string key, TextTable table, List<string> faults)
    {
        if (!table.Keys.Contains(key))
            faults.Add($"{file}: {path} uses the key \"{key}\", which is not in the text table");
    }

    /// <summary>Two letters in a row make a word; numbers and counters such as "x0" have none.</summary>
    private static bool IsWorded(string text) => Word().IsMatch(text);

    /// <summary>
    /// \p{L} matches letters of any script, so words in non-Latin alphabets count too. "Buy"
    /// matches, while "x12" and "50%" do not.
    /// </summary>
    [GeneratedRegex(@"\p{L}{2}")]
    private static partial Regex Word();
}
