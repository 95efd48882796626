/*
 * Drives one RemoteConfigWithData entry against a small Balance record, without a controller or a
 * world. ApplyConfig reads the key's text from a Values stub, and ApplyDefaults reads it from a
 * dictionary; both write into the shared _config, whose Data and Updated event the tests inspect.
 * Data starts with Count 1, so a kept record can be told from a replaced one.
 */
using Cobbleton.Game.Core.Configs;
using Cobbleton.Game.Core.RemoteConfig;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Core.RemoteConfig;

/// <summary>An entry that fills a config's data from its key's JSON text: what applies, what keeps the data, what fails.</summary>
public sealed class RemoteConfigWithDataTests
{
    public sealed class Balance
    {
        public int Count;
        public List<int> Steps = new();
    }

    /// <summary>
    /// Answers for the key "Balance" only, so an entry that asked for another key would get an
    /// empty text and change nothing.
    /// </summary>
    private sealed class Values(string text) : IRemoteValues
    {
        public string GetString(string key) => key == "Balance" ? text : string.Empty;
    }

    private readonly ConfigWithData<Balance> _config = new() { Data = new Balance { Count = 1 } };

    /// <summary>
    /// Each access builds a new entry over the same _config. A shipped record remembered by one
    /// entry is therefore unknown to the next, while the data it wrote stays.
    /// </summary>
    private RemoteConfigWithData<ConfigWithData<Balance>, Balance> Entry => new("Balance", _config);

    [Theory]
    [InlineData("{\"Count\":3,\"Steps\":[1,2]}", 3)]
    [InlineData("{\"Count\":4,\"Unknown\":true}", 4)]
    [InlineData("{}", 0)]
    [InlineData("", 1)]
    [InlineData("   ", 1)]
    [InlineData("null", 1)]
    public void A_text_that_parses_replaces_the_data_and_an_empty_or_null_text_keeps_it(string text, int count)
    {
        var before = _config.Data;
        Entry.ApplyConfig(new Values(text));
        Assert.Equal(count, _config.Data!.Count);
        // Count 1 doubles as the mark for kept data, so a row whose text replaces the data must
        // not give 1. The "{}" row gives 0 because, without shipped defaults, a new Balance takes
        // over.
        Assert.Equal(count == 1, ReferenceEquals(before, _config.Data));
    }

    [Theory]
    [InlineData("{\"Count\":\"many\"}")]
    [InlineData("{\"Count\":")]
    [InlineData("[1]")]
    public void A_text_that_does_not_parse_fails_and_leaves_the_data(string text)
    {
        var before = _config.Data;
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Entry.ApplyConfig(new Values(text)));
        Assert.Same(before, _config.Data);
    }

    [Fact]
    public void Defaults_apply_from_parsed_json_or_text_and_a_missing_or_null_default_changes_nothing()
    {
        Entry.ApplyDefaults(new Dictionary<string, object?> { ["Other"] = "{\"Count\":9}" });
        Entry.ApplyDefaults(new Dictionary<string, object?> { ["Balance"] = null });
        // A JSON null token is a real object, not a C# null, so it is a case apart from the one
        // before.
        Entry.ApplyDefaults(new Dictionary<string, object?> { ["Balance"] = JValue.CreateNull() });
        Assert.Equal(1, _config.Data!.Count);

        Entry.ApplyDefaults(new Dictionary<string, object?> { ["Balance"] = JObject.Parse("{\"Count\":5,\"Steps\":[7]}") });
        Assert.Equal((5, 7), (_config.Data!.Count, _config.Data.Steps.Single()));
        Entry.ApplyDefaults(new Dictionary<string, object?> { ["Balance"] = "{\"Count\":6}" });
        Assert.Equal(6, _config.Data!.Count);
    }

    [Theory]
    [InlineData("{\"Count\":3}", 3, "7,8")]
    [InlineData("{\"Steps\":[1]}", 5, "1")]
    [InlineData("{}", 5, "7,8")]
    [InlineData("{\"Other\":1,\"Steps\":[]}", 5, "")]
    public void A_remote_record_keeps_the_shipped_values_of_the_members_it_leaves_out(string remote, int count, string steps)
    {
        // Held in a variable because the defaults and the later remote texts must meet in the same
        // entry.
        var entry = Entry;
        entry.ApplyDefaults(new Dictionary<string, object?> { ["Balance"] = JObject.Parse("{\"Count\":5,\"Steps\":[7,8]}") });
        entry.ApplyConfig(new Values(remote));
        // Lists are replaced, not joined: [1] over the shipped [7,8] gives "1", and an empty list
        // gives "".
        Assert.Equal((count, steps), (_config.Data!.Count, string.Join(",", _config.Data.Steps)));
        // The shipped record itself is not changed by what a server sent.
        entry.ApplyConfig(new Values("{\"Count\":9}"));
        // Steps is back to "7,8" even after the row that sent [1], so each remote text is laid
        // over the shipped record and not over the previous result.
        Assert.Equal((9, "7,8"), (_config.Data!.Count, string.Join(",", _config.Data.Steps)));
    }

    [Fact]
    public void CallUpdated_tells_each_listener_the_current_data_and_does_nothing_without_listeners()
    {
        var empty = new ConfigWithData<Balance>();
        empty.CallUpdated();
        var heard = new List<Balance?>();
        empty.Updated += heard.Add;
        empty.Updated += heard.Add;
        empty.CallUpdated();
        // The same listener was added twice and is called twice; both calls pass null because this
        // config never got any data.
        Assert.Equal(new Balance?[] { null, null }, heard);

        Action<Balance?> listener = heard.Add;
        _config.Updated += listener;
        _config.Updated -= listener;
        _config.CallUpdated();
        Assert.Equal(2, heard.Count);
    }
}
