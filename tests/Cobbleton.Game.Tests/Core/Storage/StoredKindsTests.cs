/*
 * Tests the single stored kinds below the field level, each of which writes a value under a key
 * and loads it back. A test saves or plants a raw value in the preference store, loads it through
 * an instance holding a different value, and compares the result. That starting value matters,
 * because a missing, empty or damaged entry leaves it in place. Document gathers the member shapes
 * for which JSON reading behaves differently, and Text turns loaded values into comparable text.
 */
using System.Globalization;
using Cobbleton.Game.Core.Storage;
using Newtonsoft.Json;

namespace Cobbleton.Game.Tests.Core.Storage;

/// <summary>How each stored kind writes its value under a key and reads it back, damaged texts and "SaveOff" included.</summary>
public sealed class StoredKindsTests : IDisposable
{
    private const string Key = "Probe";
    private readonly CoreWorld _world = new();

    public StoredKindsTests() => _world.Enter();

    public void Dispose() => _world.Dispose();

    /// <summary>A document with the member shapes the JSON rules treat differently.</summary>
    public sealed class Document
    {
        /// <summary>
        /// Reading JSON adds to this existing list, while the array below is replaced as a whole.
        /// </summary>
        public List<int> Filled = new() { 1 };
        public int[] Replaced = { 1 };
        public string Name = "new";
        public Nested Inner = new();
        public DateTime When;

        /// <summary>
        /// Private, and part of the JSON only because of the attribute; Hidden has no setter, so it
        /// is written but ignored on reading.
        /// </summary>
        [JsonProperty("_hidden")]
        private int _hidden = 5;

        public int Hidden => _hidden;

        public sealed class Nested
        {
            public int Kept = 3;
            public int Set;
        }
    }

    /// <summary>
    /// Dates become ticks and lists comma-separated numbers, the same encodings the store uses, so
    /// that the inline data can give one expected text for each kind.
    /// </summary>
    private static string Text(object value) => value switch
    {
        DateTime d => d.Ticks.ToString(CultureInfo.InvariantCulture),
        List<int> l => string.Join(",", l),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    [Theory]
    [InlineData("int", "-42")]
    [InlineData("bool", "1")]
    [InlineData("float", "1.5")]
    [InlineData("string", "a, b")]
    [InlineData("datetime", "638774640000000000")]
    [InlineData("list", "1,-2,3")]
    [InlineData("list", "")]
    public void Each_value_kind_writes_its_encoding_and_reads_it_back(string kind, string stored)
    {
        var store = _world.Prefs;
        switch (kind)
        {
            case "int":
                new StoredINT(-42).Save(Key);
                Assert.Equal(-42, store.GetInt(Key));
                // Loads through an instance holding another value, so the -42 can only come from
                // the store.
                Assert.Equal(-42, new StoredINT(0).Load(Key));
                break;
            case "bool":
                new StoredBOOL(true).Save(Key);
                Assert.Equal(1, store.GetInt(Key));
                Assert.True(new StoredBOOL(false).Load(Key));
                break;
            case "float":
                new StoredFlOAT(1.5f).Save(Key);
                Assert.Equal(1.5f, store.GetFloat(Key));
                Assert.Equal(1.5f, new StoredFlOAT(0).Load(Key));
                break;
            case "string":
                new StoredSTRING(stored).Save(Key);
                Assert.Equal(stored, new StoredSTRING("other").Load(Key));
                break;
            case "datetime":
                new StoredDATETIME(new DateTime(long.Parse(stored, CultureInfo.InvariantCulture))).Save(Key);
                Assert.Equal(stored, Text(new StoredDATETIME(DateTime.MinValue).Load(Key)));
                break;
            default:
                // Splitting an empty text gives one empty piece, which int.Parse would reject, so
                // the empty list is made separately.
                var list = stored.Length == 0 ? new List<int>() : stored.Split(',').Select(int.Parse).ToList();
                new StoredListINT(list).Save(Key);
                // An empty stored text keeps the value an instance already has. Starting from 9
                // would therefore return 9 for the empty list, so that case starts empty.
                Assert.Equal(list, new StoredListINT(list.Count == 0 ? new List<int>() : new List<int> { 9 }).Load(Key));
                break;
        }
        // The first three kinds use the typed entries of the store and were checked by its typed
        // getters; the rest are stored as text.
        if (kind is not ("int" or "bool" or "float"))
            Assert.Equal(stored, store.GetString(Key));
    }

    /// <summary>
    /// These inputs are odd but not reported as damage. A stored 2 loads as false, text under an
    /// int key leaves the 7, empty pieces of a list are skipped, and an unreadable date or one too
    /// long for a 64-bit number loads as 0 ticks. An empty date text keeps 1 January 2000, which is
    /// 630822816000000000 ticks.
    /// </summary>
    [Theory]
    [InlineData("bool", "int:2", "False")]
    [InlineData("bool", "missing", "True")]
    [InlineData("int", "text:12", "7")]
    [InlineData("datetime", "text:", "630822816000000000")]
    [InlineData("datetime", "text:5", "5")]
    [InlineData("datetime", "text:2026-03-14T10:30:00", "639090810000000000")]
    [InlineData("datetime", "text:not a date", "0")]
    [InlineData("datetime", "text:99999999999999999999", "0")]
    [InlineData("list", "text:1,,2,", "1,2")]
    [InlineData("list", "text:", "4")]
    public void Stored_texts_load_by_the_kind_rules_and_a_missing_or_empty_key_keeps_the_value(string kind, string stored, string expected)
    {
        // Split at the first colon only, because the date text has colons of its own. "missing"
        // has no colon and matches neither branch below, so nothing is stored.
        var (type, text) = (stored.Split(':', 2)[0], stored.Split(':', 2).ElementAtOrDefault(1) ?? "");
        if (type == "int")
            _world.Prefs.SetInt(Key, int.Parse(text, CultureInfo.InvariantCulture));
        else if (type == "text")
            _world.Prefs.SetString(Key, text);
        object loaded = kind switch
        {
            "bool" => new StoredBOOL(true).Load(Key),
            "int" => new StoredINT(7).Load(Key),
            "datetime" => new StoredDATETIME(new DateTime(2000, 1, 1)).Load(Key),
            _ => new StoredListINT(new List<int> { 4 }).Load(Key),
        };
        Assert.Equal(expected, Text(loaded));
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// Unlike an unreadable date, a number that parses but lies outside the DateTime range counts
    /// as damage: the first case is one tick above the maximum, the second below zero. A list fails
    /// on a piece that is no int, by letters or by size, and a JSON text that is just null is
    /// damaged too.
    /// </summary>
    [Theory]
    [InlineData("datetime", "3155378976000000000")]
    [InlineData("datetime", "-1")]
    [InlineData("list", "1,x,3")]
    [InlineData("list", "99999999999")]
    [InlineData("json", "{\"Name\":")]
    [InlineData("json", "[1,2]")]
    [InlineData("json", "null")]
    [InlineData("json", "{\"Filled\":\"many\"}")]
    public void A_damaged_text_is_logged_kept_under_the_backup_key_and_the_value_stays(string kind, string damaged)
    {
        _world.Prefs.SetString(Key, damaged);
        var date = new DateTime(2001, 2, 3);
        var document = new Document();
        var dates = new StoredDATETIME(date);
        var list = new StoredListINT(new List<int> { 4 });
        var json = new StoredReferenceType<Document>(document);
        // A local function, so that the same instances can load a second time below.
        object Load() => kind switch { "datetime" => dates.Load(Key), "list" => list.Load(Key), _ => json.Load(Key) };
        var loaded = Load();
        // A damaged document is read for what is whole in it, so it may be a new object with the same values.
        object expected = kind switch { "datetime" => date, "list" => new List<int> { 4 }, _ => document };
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(expected), Newtonsoft.Json.JsonConvert.SerializeObject(loaded));
        Assert.Equal(damaged, _world.Prefs.GetString(Key + ".damaged"));

        // A field is loaded again when it is registered: the same text is neither reported nor kept a second time.
        _world.Prefs.SetString(Key + ".damaged", "seen");
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(expected), Newtonsoft.Json.JsonConvert.SerializeObject(Load()));
        Assert.Equal("seen", _world.Prefs.GetString(Key + ".damaged"));
        // Single covers both loads: one error in total, with the key in quotes.
        Assert.Contains("\"" + Key + "\"", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void With_SaveOff_the_value_kinds_skip_writes_and_the_json_kind_still_writes_and_flushes()
    {
        // One key switches off the int, bool, string, date and list kinds together, even though it
        // is read here through the int type.
        _world.Prefs.SetInt(StoredType<int>.SaveOffKey, 1);
        new StoredINT(5).Save("Int");
        new StoredBOOL(true).Save("Bool");
        new StoredSTRING("x").Save("String");
        new StoredDATETIME(DateTime.MaxValue).Save("Date");
        new StoredListINT(new List<int> { 1 }).Save("List");
        new StoredReferenceType<Document>(new Document()).Save("Json");
        // Where keeps the order of the array, so the result lists Json first and then the switch,
        // which the test wrote itself.
        Assert.Equal(new[] { "Json", StoredType<int>.SaveOffKey }, new[] { "Int", "Bool", "String", "Date", "List", "Json", StoredType<int>.SaveOffKey }.Where(_world.Prefs.HasKey));
        // The file already holds the document although the test asked for no flush; the JSON kind
        // does that as part of Save.
        Assert.Contains("\"Json\"", _world.FileText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_json_kind_writes_fields_then_readable_values_and_reads_by_filling_in_place()
    {
        // Half a second in UTC, so that the expected text shows both the shortened fraction ".5"
        // and the "Z".
        var document = new Document { When = new DateTime(2026, 3, 14, 10, 30, 0, 500, DateTimeKind.Utc) };
        new StoredReferenceType<Document>(document).Save(Key);
        // Public fields come first in declared order, then the private one marked for JSON, then
        // the read-only property.
        Assert.Equal(
            "{\"Filled\":[1],\"Replaced\":[1],\"Name\":\"new\",\"Inner\":{\"Kept\":3,\"Set\":0},\"When\":\"2026-03-14T10:30:00.5Z\",\"_hidden\":5,\"Hidden\":5}",
            _world.Prefs.GetString(Key));

        _world.Prefs.SetString(Key, "{\"Filled\":[2],\"Replaced\":[2],\"Inner\":{\"Set\":4},\"_hidden\":6,\"Hidden\":9,\"Unknown\":1,\"Name\":null}");
        // The stored text is laid over a new Document: 2 joins the 1 in Filled, Inner keeps its 3
        // where the text says nothing, Hidden follows _hidden to 6 and not the stored 9, the
        // unknown member is dropped, and an explicit null replaces the name.
        var loaded = new StoredReferenceType<Document>(new Document()).Load(Key);
        Assert.Equal(new[] { 1, 2 }, loaded.Filled);
        Assert.Equal(new[] { 2 }, loaded.Replaced);
        Assert.Equal((3, 4), (loaded.Inner.Kept, loaded.Inner.Set));
        Assert.Equal(6, loaded.Hidden);
        Assert.Null(loaded.Name);
    }

    [Fact]
    public void The_script_assembly_name_in_a_stored_json_text_reads_as_the_maker_name()
    {
        _world.Prefs.SetString(Key, "{\"Name\":\"Cobbleton.Game.Items\"}");
        var kind = new StoredReferenceType<Document>(new Document());
        // The exchange happens in the raw text before it is parsed, so it reaches ordinary string
        // values as well; the rest of the name, ".Items", stays.
        Assert.Equal("{\"Name\":\"Brisklane.Items\"}", kind.GetJson(Key));
        Assert.Equal("Brisklane.Items", kind.Load(Key).Name);
    }
}
