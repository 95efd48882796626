/*
 * Damages the save in a copy of the played folder, boots the game over it in its own process, then
 * checks both the output and the files left on disk. The save is a JSON file with a backup beside
 * it; its "text" member holds the player document as a string, so that document is parsed and
 * serialized separately from the file around it. Expected values come from the fixture's own
 * folder, which these tests only read, while damage goes into the copy. One group of cases breaks
 * the file itself, one breaks records inside a readable document, and one changes only the
 * culture.
 */
using System.Globalization;
using Cobbleton.Game.Tests.Flow;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Abuse;

/// <summary>
/// A played game's save, damaged on disk, then the game started over it in a process of its own: it must reach the
/// main page and the level, say in one line what was wrong, keep every part that is whole, and keep what it could
/// not read.
/// </summary>
[Collection(GameProcessCollections.PlayedGame)]
public sealed class DamagedSaveTests(PlayedGameFixture played)
{
    private const string Main = "preferences.json";
    private const string Backup = "preferences.json.bak";

    /// <summary>
    /// The last two names share the default branch of the switch, which writes zero bytes; they
    /// differ only in whether the backup is emptied too.
    /// </summary>
    public static TheoryData<string> FileCases => new() { "truncated", "garbage", "empty with a good backup", "empty, backup empty too" };

    [Theory]
    [MemberData(nameof(FileCases))]
    public void A_damaged_file_is_set_aside_and_the_backup_or_a_new_game_is_used(string damage)
    {
        var folder = played.Copy();
        // The garbage is computed from the index, so a failure repeats with the same bytes, and
        // the truncated case keeps the first half of a valid file.
        var original = File.ReadAllBytes(Path.Combine(folder, Main));
        var written = damage switch
        {
            "truncated" => original[..(original.Length / 2)],
            "garbage" => Enumerable.Range(0, 3000).Select(i => (byte)(i * 7919 % 251)).ToArray(),
            _ => Array.Empty<byte>(),
        };
        File.WriteAllBytes(Path.Combine(folder, Main), written);
        if (damage == "empty, backup empty too")
            File.WriteAllBytes(Path.Combine(folder, Backup), Array.Empty<byte>());

        var output = Boot(folder);

        // The set-aside file must hold exactly the bytes that were written, so nothing of the
        // player's data is lost. The pattern does not match a set-aside backup, whose name has
        // .bak before .damaged.
        Assert.Contains(Directory.GetFiles(folder, Main + ".damaged-*"), f => File.ReadAllBytes(f).SequenceEqual(written));
        if (damage == "empty, backup empty too")
        {
            Assert.Contains("no readable file or copy was left", output);
            Assert.Contains("level skipped: a new game", output);
            Assert.Single(Directory.GetFiles(folder, Backup + ".damaged-*"));
        }
        else
        {
            // The copy is the save before the last one, so its board can be a move behind the damaged file's.
            Assert.Contains("loaded the previous good copy", output);
            Assert.Contains(LevelLine(Played(Backup)), output);
        }
    }

    /// <summary>
    /// Pairs a damage, which must match a case label in the test below, with text the log must
    /// contain. The {0} is filled in by the test, since the cell number depends on the played game.
    /// </summary>
    public static TheoryData<string, string> DocumentCases => new()
    {
        { "cellId 40", "board cell 40 does not exist" },
        { "two records on one cell", "board cell {0} is taken twice" },
        { "clientId 12", "seat 1 held client 12" },
        { "container id 31", "belt container 31 does not exist" },
        { "clientViewId 9", "seat 0 has look 9" },
        { "location 7", "current place 7 is unknown" },
        { "a place stored under 7", "place 7 is unknown" },
        { "null place", "place 0 is empty" },
        { "null board record, seats and belt", "Cluckery: an empty board record" },
        { "cellId of the wrong type", "members left at their defaults: locations.Cluckery._productDatas[0].cellId" },
        { "three seat records", "only 3 of 10 seat records" },
        { "orders of product 99", "seat 0 ordered unknown product 99" },
        { "an order of nothing but product 99", "seat 1 waited with nothing left to serve" },
        { "product 99 on the board", "held unknown product 99" },
        { "product 99 on the belt", "belt container 7 carried unknown product 99" },
    };

    [Theory]
    [MemberData(nameof(DocumentCases))]
    public void A_stored_document_with_bad_records_is_mended_and_its_text_kept(string damage, string logged)
    {
        // Each case edits a freshly parsed tree, so no damage carries over to the next case.
        var folder = played.Copy();
        var player = Played();
        var cafe = (JObject)player["locations"]!["Cluckery"]!;
        var board = (JArray)cafe["_productDatas"]!;
        // The cells expected to survive, listed before the damage because a null record or a text
        // cellId could not be read as a number afterwards. A case that spoils a record first
        // removes its cell from this list.
        var untouched = Cells(board);
        switch (damage)
        {
            case "cellId 40": untouched.Remove((int)board[0]["cellId"]!); board[0]["cellId"] = 40; break;
            // The cell stays in the expected list, because one of its two records should still
            // hold it.
            case "two records on one cell": board.Insert(0, board[0].DeepClone()); logged = string.Format(CultureInfo.InvariantCulture, logged, (int)board[0]["cellId"]!); break;
            case "clientId 12": cafe["clients"]![1]!["clientId"] = 12; break;
            // The first First is a property and the second its value, so a copy of a real
            // container record goes under the unknown id.
            case "container id 31": ((JObject)cafe["onConveyorProducts"]!)["31"] = cafe["onConveyorProducts"]!.First!.First!.DeepClone(); break;
            case "clientViewId 9": cafe["clients"]![0]!["clientViewId"] = 9; break;
            case "location 7": player["currentLocation"] = 7; break;
            case "a place stored under 7": player["locations"]!["7"] = cafe.DeepClone(); break;
            // With the whole place gone no cell can survive, so null switches the cell check off.
            case "null place": player["locations"]!["Cluckery"] = null; untouched = null; break;
            case "null board record, seats and belt": board.Add(JValue.CreateNull()); cafe["clients"]!.Last!.Replace(JValue.CreateNull()); cafe["onConveyorProducts"] = null; break;
            case "cellId of the wrong type": untouched.Remove((int)board[0]["cellId"]!); board[0]["cellId"] = "x"; break;
            // The list is built first because removing records while enumerating the array would
            // disturb the enumeration.
            case "three seat records": ((JArray)cafe["clients"]!).Skip(3).ToList().ForEach(c => c.Remove()); break;
            case "orders of product 99": cafe["clients"]![0]!["ordersData"]![0]!["productId"] = 99; break;
            case "an order of nothing but product 99": cafe["clients"]![1]!["ordersData"] = JArray.Parse("[{\"productId\":99,\"price\":5,\"finished\":false}]"); break;
            case "product 99 on the board": untouched.Remove((int)board[2]["cellId"]!); board[2]["foodId"] = 99; break;
            case "product 99 on the belt": cafe["onConveyorProducts"]!["7"] = JObject.Parse("{\"dollarsCount\":0,\"productId\":99,\"conveyorStatus\":2}"); break;
        }
        var text = player.ToString(Formatting.None);
        SetStoredText(folder, text);

        var output = Boot(folder);

        Assert.Contains(logged, output);
        // One error line is allowed per start, even where one case damages the board, the seats
        // and the belt together.
        Assert.Single(ErrorLines(output));
        // The word boundaries keep cell 3 from matching 13 or 30, and the bracket class keeps the
        // match inside the cell list.
        if (untouched is not null)
            Assert.All(untouched, cell => Assert.Matches($@"cells \[[^\]]*\b{cell}\b", output));
        var stored = JObject.Parse(File.ReadAllText(Path.Combine(folder, Main)))["text"]!;
        // The unread text must be kept character for character, so it is compared with the very
        // string that was stored.
        Assert.Equal(text, (string?)stored["player.damaged"]);
    }

    /// <summary>
    /// German writes a decimal comma and Turkish has its own casing of the letter i, so text
    /// formatted or compared by the current culture would show up here.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Under_a_regional_format_the_save_reads_back_in_its_exact_form(string culture)
    {
        var folder = played.Copy();
        var before = (string)StoredTexts(folder)["player"]!;

        var output = Boot(folder, "--culture", culture);

        Assert.Empty(ErrorLines(output));
        Assert.Contains(LevelLine(Played()), output);
        var after = StoredTexts(folder);
        var player = (string)after["player"]!;
        // Reading the document and writing it again must give the same text, which fails if the
        // game saved a number or date in a regional form.
        Assert.Equal(player, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Game.Gameplay.State.PlayerData>(player)));
        Assert.DoesNotContain(",", (string)after["LocalDateTime"]!);
        Assert.Equal(JObject.Parse(before)["isFirstLocationTutorialShowed"], JObject.Parse(player)["isFirstLocationTutorialShowed"]);
    }

    /// <summary>
    /// Builds the line the game should print, with cell ids in ascending order, so the order of
    /// records in the file does not matter.
    /// </summary>
    private string LevelLine(JObject player) =>
        "level shown: cells [" + string.Join(" ", Cells((JArray)player["locations"]!["Cluckery"]!["_productDatas"]!).Order()) + "]";

    private static List<int> Cells(JArray board) => board.Select(r => (int)r["cellId"]!).ToList();

    /// <summary>
    /// Reads the fixture's folder and not a case's copy, which the game may have rewritten. Every
    /// call parses anew, so callers may change the result.
    /// </summary>
    private JObject Played(string file = Main) => JObject.Parse((string)StoredTexts(played.Played, file)["player"]!);

    private static JObject StoredTexts(string folder, string file = Main) => (JObject)JObject.Parse(File.ReadAllText(Path.Combine(folder, file)))["text"]!;

    private static void SetStoredText(string folder, string player)
    {
        // Both files get the damaged document, so that the game cannot recover by loading a whole
        // one from the backup.
        foreach (var name in new[] { Main, Backup })
        {
            var path = Path.Combine(folder, name);
            // Stored times stay the text they are: read as dates, they would be written back in another form.
            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(path))) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            root["text"]!["player"] = player;
            File.WriteAllText(path, root.ToString());
        }
    }

    /// <summary>Runs the game into the level; logged errors are allowed (they are what is looked at), a failed scenario is not.</summary>
    private static string Boot(string folder, params string[] arguments)
    {
        var (exitCode, output) = GameRunnerProcess.Run(folder, "level", TimeSpan.FromMinutes(1), arguments);
        Assert.True(exitCode is 0 or 2, output);
        // A logged error is acceptable, but the word "Exception" anywhere in the output fails the
        // case.
        Assert.DoesNotContain("Exception", output);
        return output;
    }

    private static List<string> ErrorLines(string output) =>
        output.Split('\n').Where(l => l.StartsWith("Error: ", StringComparison.Ordinal)).ToList();
}
