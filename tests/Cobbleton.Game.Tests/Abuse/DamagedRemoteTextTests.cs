/*
 * Runs the game in a process of its own over a copy of the played folder, with settings.json
 * pointing the remote configuration at a local file or a loopback port. Boot starts the game and
 * insists that the level was shown; the tests then read the captured output for error and warning
 * lines. The settings must be written before Boot, since the output is complete when it returns.
 */
using System.Net;
using System.Net.Sockets;
using Cobbleton.Game.Tests.Flow;

namespace Cobbleton.Game.Tests.Abuse;

/// <summary>
/// A played game started with a remote configuration that is wrong in every way a server can be wrong, or a server
/// that never answers: it reaches the level, and each entry it could not use is named in one line.
/// </summary>
[Collection(GameProcessCollections.PlayedGame)]
public sealed class DamagedRemoteTextTests(PlayedGameFixture played)
{
    /// <summary>A document, the entries named as corrupted (errors), and the members and entries named as unknown (warnings).</summary>
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        { """{"ProductsConfig":null,"ClientsConfig":{"clients":null},"LocationsConfig":"null","Coins":null}""", Array.Empty<string>(), new[] { "ClientsConfig remote config: unknown member 'clients'" } },
        {
            """{"ProductsConfig":{"products":[{"id":"x"}]},"ClientsConfig":[1,2],"LocationsConfig":42,"Coins":"{\"DailyBonus\":\"many\"}","AdConfig":true}""",
            new[] { "Coins remote config corrupted", "AdConfig remote config corrupted", "ClientsConfig remote config corrupted", "LocationsConfig remote config corrupted" },
            new[] { "ProductsConfig remote config: unknown member 'id' at 'products[0].id'" }
        },
        {
            """{"Coins":{"DailyBonus":5,"DailyBonsu":6},"Coinz":{"DailyBonus":5}}""",
            Array.Empty<string>(),
            new[] { "Coins remote config: unknown member 'DailyBonsu'", "an entry 'Coinz' that this game does not read" }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Wrong_remote_texts_are_named_and_the_game_plays_on(string document, string[] corrupted, string[] unknown)
    {
        var folder = played.Copy();
        var remote = Path.Combine(folder, "remote.json");
        File.WriteAllText(remote, document);
        // Serializing the path escapes its backslashes on Windows, which would otherwise make the
        // settings invalid JSON.
        File.WriteAllText(Path.Combine(folder, "settings.json"), Newtonsoft.Json.JsonConvert.SerializeObject(new { RemoteConfigAddress = remote }));

        var output = Boot(folder).Split('\n');

        var errors = output.Where(l => l.StartsWith("Error: ", StringComparison.Ordinal)).ToList();
        // The equal count and the containment check together rule out an error the case does not
        // list. A null entry counts as no error, as the first case shows.
        Assert.Equal(corrupted.Length, errors.Count);
        Assert.All(corrupted, line => Assert.Contains(errors, e => e.Contains(line, StringComparison.Ordinal)));
        // Only warnings about unknown names are counted, so an unrelated warning cannot fail the
        // case.
        var named = output.Where(l => l.StartsWith("Warning: ", StringComparison.Ordinal) && (l.Contains("unknown member", StringComparison.Ordinal) || l.Contains("does not read", StringComparison.Ordinal))).ToList();
        Assert.Equal(unknown.Length, named.Count);
        Assert.All(unknown, line => Assert.Contains(named, w => w.Contains(line, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_server_that_never_answers_does_not_hold_up_the_game()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The listener takes connections into its backlog but nothing accepts them, so a request
        // can be sent and gets no reply. Port 0 lets the system pick a free port, which is known
        // only after Start.
        silent.Start();
        var folder = played.Copy();
        var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/config";
        File.WriteAllText(Path.Combine(folder, "settings.json"), Newtonsoft.Json.JsonConvert.SerializeObject(new { RemoteConfigAddress = address }));

        var output = Boot(folder);

        Assert.DoesNotContain("Error: ", output);
    }

    /// <summary>
    /// Exit code 2 passes as well as 0, because some cases expect logged errors. The output serves
    /// as the assertion message, so a failed run shows what the game printed.
    /// </summary>
    private static string Boot(string folder)
    {
        var (exitCode, output) = GameRunnerProcess.Run(folder, "level", TimeSpan.FromMinutes(1));
        Assert.True(exitCode is 0 or 2, output);
        Assert.Contains("level shown: cells", output);
        return output;
    }
}
