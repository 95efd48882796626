/*
 * Exercises JsonLinesFile, which appends each object as one JSON line, at its size limit and on a
 * full disk. Append does not hand back an outcome, so the tests learn it from the LinesDropped
 * count, the two events and the files on disk. Each test disposes the file before reading it, so
 * that pending lines are finished first.
 */
using System.Collections.Concurrent;
using Cobbleton.Platform.Analytics;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Platform.Tests.Analytics;

public sealed class JsonLinesFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleton-lines-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The accented row matters because FileInfo.Length counts bytes and an é takes two in UTF-8,
    /// so a limit counted in characters could be passed.
    /// </summary>
    [Theory]
    [InlineData("plain ascii text")]
    [InlineData("crème brûlée, café, ééééééééééééééééééé")]
    public void Lines_roll_over_to_one_older_file_and_neither_passes_the_limit(string text)
    {
        // The line {"n":0,"text":"plain ascii text"} is 33 bytes plus its line end, so eight or
        // nine fit in 310 and 40 appends roll over several times.
        const int limit = 310;
        var path = Path.Combine(_folder, "analytics", "events.jsonl");
        using (var file = new JsonLinesFile(path, limit))
        {
            for (var i = 0; i < 40; i++)
                file.Append(new { n = i, text });
        }

        var current = File.ReadAllLines(path);
        Assert.InRange(new FileInfo(path).Length, 1, limit);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, limit);
        Assert.Equal(39, (int)JObject.Parse(current[^1])["n"]!);
        Assert.All(current, line => Assert.Equal(text, (string?)JObject.Parse(line)["text"]));
    }

    [FullDiskFact]
    public void A_full_disk_drops_lines_reports_it_once_and_the_next_line_after_space_is_back_is_written_whole()
    {
        var path = Path.Combine(_folder, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        FullDisk.Fill(path);
        var failures = new ConcurrentQueue<Exception>();
        var resumed = new ConcurrentQueue<int>();
        using (var file = new JsonLinesFile(path))
        {
            file.WriteFailed += failures.Enqueue;
            file.WriteResumed += resumed.Enqueue;
            for (var i = 0; i < 5; i++)
                file.Append(new { n = i });
            // Drops may be counted after Append has returned, so space is freed only once all five
            // are in; freeing earlier could let one of them be written.
            Assert.True(SpinWait.SpinUntil(() => file.LinesDropped == 5, TimeSpan.FromSeconds(10)));
            FullDisk.Free(path);
            file.Append(new { n = 5 });
        }

        var failure = Assert.Single(failures);
        Assert.Contains("No space left", failure.Message, StringComparison.Ordinal);
        Assert.Equal(new[] { 5 }, resumed);
        Assert.Equal(5, (int)JObject.Parse(Assert.Single(File.ReadAllLines(path)))["n"]!);
    }
}
