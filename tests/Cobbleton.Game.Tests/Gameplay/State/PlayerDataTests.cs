/*
 * Pins the stored form of the player's document and the rules for reading it back. Some tests use
 * `PlayerData` directly, with its lookups that fill in missing parts. The others put text under
 * the `player` key of the host's preferences and read it through `PlayerDataStorageDataField`,
 * which mends dates that can't be computed with and reports them. The text must be in the
 * preferences before that field is read.
 */
using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;
using Newtonsoft.Json;

namespace Cobbleton.Game.Tests.Gameplay.State;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// The storage field takes no arguments, so this host must exist before one is made; it
    /// supplies the preferences, the clock and the error list.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_document_is_written_in_the_stored_form_and_the_first_lookup_seeds_the_default_board()
    {
        var data = new PlayerData();
        // The literal fixes the names, order and defaults of the fields, so a renamed field fails
        // here before it makes existing saves unreadable. `locations` is null because nothing has
        // been looked up yet.
        Assert.Equal(
            "{\"locations\":null,\"currentLocation\":0,\"nextLocation\":0,\"startRestoreTime\":\"0001-01-01T00:00:00\",\"energyFinishTime\":\"0001-01-01T00:00:00\","
                + "\"isTimerEnergyActive\":false,\"isFirstLocationTutorialShowed\":false,\"isSecondLocationTutorialShowed\":false,\"isFirstClientTutorialShowed\":false,"
                + "\"isFirstClientGenerated\":false,\"isGeneratorDrinkFirstPartMerged\":false,\"isGeneratorDrinkSecondPartMerged\":false,\"isGeneratorDrinkThird1PartMerged\":false,"
                + "\"isDrinkGeneratorMerged\":false,\"isDrinkGeneratorUsed\":false,\"isDrinkGeneratorProductGot\":false,\"isDrinkGeneratorMoneyGot\":false,\"isHomeButtonTutorShowed\":false}",
            JsonConvert.SerializeObject(data));

        // The lookup also writes: it creates the location with its eight default products and
        // moves `nextLocation` on, as the JSON below shows.
        var board = data.GetProducts(LocationType.Cluckery);
        Assert.Equal(new[] { (5, 8), (8, 6), (7, 8), (13, 6), (17, 8), (19, 8), (25, 6), (27, 6) }, board.Select(p => (p.cellId, p.foodId)));
        Assert.Equal(LocationType.Brewhaven, data.nextLocation);
        var json = JsonConvert.SerializeObject(data);
        Assert.Contains("\"locations\":{\"Cluckery\":{\"moneySpend\":0,\"locationStatus\":1,\"onConveyorProducts\":{},\"clients\":[],\"_productDatas\":[{\"mergedItemType\":0,\"cellId\":5,\"foodId\":8,\"isSelected\":false,\"foodCount\":0,\"readyRandom\":false,\"seconds\":0.0,", json);
        Assert.Contains("\"nextLocation\":1", json);
    }

    [Fact]
    public void A_stored_empty_board_stays_empty_and_a_missing_one_is_seeded()
    {
        // An empty list is a valid board and must not be filled again; only null counts as missing
        // and gets the eight default products.
        var empty = JsonConvert.DeserializeObject<PlayerData>("{\"locations\":{\"Cluckery\":{\"_productDatas\":[]}}}")!;
        Assert.Empty(empty.GetProducts(LocationType.Cluckery));
        var missing = JsonConvert.DeserializeObject<PlayerData>("{\"locations\":{\"Cluckery\":{\"_productDatas\":null}}}")!;
        Assert.Equal(8, missing.GetProducts(LocationType.Cluckery).Count);
    }

    [Fact]
    public void Client_lookups_see_only_bought_seats_in_the_right_status_and_give_a_fresh_list()
    {
        var data = new PlayerData();
        var clients = data.GetClients(LocationType.Cluckery);
        // Seats 0 to 3 are bought and have the statuses 0 to 3, one each. Seats 4 to 9 repeat
        // those statuses unbought, so seats 5 and 6 would count as active and seats 4 and 8 as
        // free if the purchase were ignored.
        for (var id = 0; id < 10; id++)
            clients.Add(new ClientData { clientId = id, isBought = id < 4, clientStatus = (ClientStatus)(id % 4) });
        var active = data.GetActiveClients(LocationType.Cluckery);
        Assert.Equal(new[] { 1, 2 }, active.Select(c => c.clientId));
        // Clearing the result must leave the ten stored clients alone, which shows that the lookup
        // returns a list of its own.
        active.Clear();
        Assert.Equal(10, data.GetClients(LocationType.Cluckery).Count);
        // Repeated so that a lookup which varies its pick can't pass by luck: only client 0 is
        // both bought and free.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(data.GetFreeClient(LocationType.Cluckery, out var free));
            Assert.Equal(0, free!.clientId);
        }
    }

    [Fact]
    public void Stored_dates_too_far_ahead_to_compute_with_go_on_from_now_and_their_text_is_kept()
    {
        // The test clock is set before the data is read, because the mended dates are compared
        // with `clock.Now` exactly.
        var clock = AppTimeAdapter.SetTimeAppForTest();
        // Two values here are unusable: 1E+300 seconds is far more than a `TimeSpan` can hold, and
        // the finishing time lies ten seconds before the end of the `DateTime` range.
        const string generator = "{\"mergedItemType\":1,\"cellId\":4,\"foodId\":21,\"foodCount\":2,\"seconds\":1E+300,\"isTimerActive\":true,\"finishedTime\":\"9999-12-31T23:59:50\"}";
        var text = "{\"startRestoreTime\":\"9999-12-31T23:59:59\",\"energyFinishTime\":\"9999-12-31T23:59:59Z\",\"isTimerEnergyActive\":true,"
            + "\"locations\":{\"Cluckery\":{\"locationStatus\":1,\"_productDatas\":[" + generator + "]}}}";
        _host.World.Get<PreferenceStore>().SetString("player", text);

        var data = new PlayerDataStorageDataField().Value;

        var item = data.GetProducts(LocationType.Cluckery).Single();
        // All three dates fall back to the current time and the cooldown to 0 seconds, while the
        // item itself stays on the board.
        Assert.Equal((clock.Now, clock.Now, clock.Now, 0.0), (data.startRestoreTime, data.energyFinishTime, item.finishedTime, item.seconds));
        // `Single` demands that everything mended in one document is reported in one message.
        var error = Assert.Single(_host.Errors).Message;
        Assert.Contains("the energy clock's start 9999-12-31T23:59:59.0000000 is past the dates the game computes with", error);
        Assert.Contains("Cluckery: the cooldown on cell 4 lasts 1E+300 seconds", error);
        // The text is kept unchanged under a second key, so mending loses nothing of what was
        // stored.
        Assert.Equal(text, _host.World.Get<PreferenceStore>().GetString("player.damaged"));
    }

    [Fact]
    public void Dates_written_in_utc_are_read_as_the_local_instants_they_name_with_nothing_mended()
    {
        // With the clock five hours behind UTC, 09:00 UTC must be read as 04:00 local time.
        _host.Clock.Offset = TimeSpan.FromHours(-5);
        const string text = "{\"startRestoreTime\":\"2026-03-14T09:00:00Z\",\"locations\":{\"Cluckery\":{\"_productDatas\":[{\"mergedItemType\":1,\"finishedTime\":\"2026-03-14T09:00:30Z\"}]}}}";
        _host.World.Get<PreferenceStore>().SetString("player", text);

        var data = new PlayerDataStorageDataField().Value;

        var local = new DateTime(2026, 3, 14, 4, 0, 0, DateTimeKind.Local);
        // The kind is compared separately because `DateTime` equality ignores it.
        Assert.Equal((local, DateTimeKind.Local), (data.startRestoreTime, data.startRestoreTime.Kind));
        Assert.Equal(local.AddSeconds(30), data.GetProducts(LocationType.Cluckery).Single().finishedTime);
        // Turning UTC into local time is ordinary reading, so it may neither report an error nor
        // keep a damaged copy.
        Assert.Empty(_host.Errors);
        Assert.False(_host.World.Get<PreferenceStore>().HasKey("player.damaged"));
    }
}
