/*
 * Runs the session logger on files in a test folder and reads back what it wrote. LoggerWorld
 * supplies the host, the folder and the ways to create a logger, either from a template or with a
 * RecordingTransport that stands in for sending. Most tests prepare files or the stored session
 * number first, since creating the logger already picks a number and opens a log. They then log
 * lines and run frames, because ordinary lines reach the file only with a frame. Clearing or
 * sending moves on to the next session number.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Core.Logging;

public sealed class LoggerTests : IDisposable
{
    private readonly LoggerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Creation_under_a_folder_named_Logan_deletes_only_the_session_files()
    {
        // Only the names the logger writes itself go: sessions from 1 on, in ASCII digits.
        var kept = new[] { "player.json", "LogBook.txt", "Screenshots.png", "notes.txt", "Log2.txt.bak", "Log-1.txt", "Screen-1.png", "Dump-1.json", "Log\u0661.txt", "Screen\u0662.png", "Log0.txt", "Log2.png" };
        // The kept names each miss the pattern in one way: another word or case, an added ending,
        // a minus sign, a digit outside ASCII, session 0, or an extension that belongs to another
        // kind of file.
        _world.Put(kept);
        _world.Put("Log2.txt", "Screen2.png", "Dump2.json");

        _world.FromTemplate();

        Assert.False(File.Exists(_world.PathOf("Log2.txt")));
        Assert.False(File.Exists(_world.PathOf("Screen2.png")));
        Assert.False(File.Exists(_world.PathOf("Dump2.json")));
        foreach (var name in kept)
            Assert.True(File.Exists(_world.PathOf(name)), name);
        // The new session's own log has a name that the clean-up would match, so it must still be
        // there afterwards.
        Assert.True(File.Exists(_world.PathOf("Log1.txt")));
    }

    [Fact]
    public void A_folder_in_the_log_file_s_place_makes_the_session_take_the_next_free_name()
    {
        // A folder cannot be opened as a file, so sessions 1 and 2 are passed over and the logger
        // settles on 3 without a warning.
        Directory.CreateDirectory(_world.PathOf("Log1.txt"));
        Directory.CreateDirectory(_world.PathOf("Log2.txt"));

        _world.FromTemplate();
        _world.Host.World.Log.Info("written all the same");
        _world.Host.RunFrame();

        Assert.Equal(3, SessionNumberProvider.SessionNumber);
        Assert.Contains("written all the same", _world.Read("Log3.txt"));
        Assert.Empty(_world.LinesAt(LogLevel.Warning));
    }

    [Fact]
    public void With_every_log_name_taken_by_a_folder_the_session_says_once_that_it_keeps_no_log()
    {
        // The logger tries names up to Log101.txt and then gives up, so all 101 have to be
        // blocked; a free one among them would simply be used.
        for (var session = 1; session <= 101; session++)
            Directory.CreateDirectory(_world.PathOf($"Log{session}.txt"));

        var logger = _world.FromTemplate();
        // Several frames pass, so a warning repeated with each frame would break the check for a
        // single one.
        _world.Host.RunFrames(3);

        var warning = Assert.Single(_world.LinesAt(LogLevel.Warning));
        Assert.Contains("The session log cannot be opened as Log101.txt", warning);
        Assert.Null(logger.CurrentLogPath);
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void The_session_log_is_written_a_frame_at_a_time_with_errors_at_once_and_rotates_on_clear()
    {
        // The stored number is that of the last session, so the new one is 8.
        _world.StoreSessionNumber(7);
        var logger = _world.FromTemplate();
        var log = _world.Host.World.Log;

        Assert.Equal(8, SessionNumberProvider.SessionNumber);
        Assert.True(File.Exists(_world.PathOf("Log8.txt")));
        log.Info("hello");
        log.Warning("careful");
        Assert.DoesNotContain("hello", _world.Read("Log8.txt"));
        // An error is written by the call itself, even on another thread. Join makes sure the call
        // has returned, and no frame has run before the file is read.
        var background = new Thread(() => log.Write(LogLevel.Error, "boom off the main thread", "at Worker.Run()"));
        background.Start();
        background.Join();
        Assert.Contains("\nboom off the main thread\tat Worker.Run()\n", _world.Read("Log8.txt"));
        _world.Host.RunFrame();
        var first = _world.Read("Log8.txt");
        // The start entry waits in the batch like any other line; the error went ahead of it.
        Assert.Matches(@"(?m)^Start at: .+, version: v\d+\.\d+\.\d+\r?$", first);
        // The lines of one frame are written together, in order, and a blank line closes the
        // batch.
        Assert.Contains("hello" + Environment.NewLine + "careful" + Environment.NewLine + Environment.NewLine, first);

        logger.ClearLogs();
        log.Info("after the clear");
        _world.Host.RunFrame();

        Assert.Equal(9, SessionNumberProvider.SessionNumber);
        // After the clear the old file must not change any more; new lines go to the next
        // session's file.
        Assert.Equal(first, _world.Read("Log8.txt"));
        Assert.Contains("after the clear", _world.Read("Log9.txt"));
    }

    [Fact]
    public void The_minimum_free_space_decides_whether_lines_are_written()
    {
        var logger = _world.FromTemplate();
        var log = _world.Host.World.Log;

        // No disk has this much room, so the batch of the next frame is not written. It is dropped
        // rather than kept, as the line is still missing after the limit is lowered again.
        logger.SetMinFileSize(double.MaxValue);
        log.Info("while the disk counts as full");
        _world.Host.RunFrame();
        logger.SetMinFileSize(WritingLogsProcessor.DefaultMinFreeKb);
        log.Info("once there is room again");
        _world.Host.RunFrame();

        var text = _world.Read("Log1.txt");
        Assert.DoesNotContain("while the disk counts as full", text);
        Assert.Contains("once there is room again", text);
    }

    [FullDiskFact]
    public void A_full_disk_deletes_the_session_logs_says_so_once_and_the_game_goes_on()
    {
        _world.StoreSessionNumber(0);
        var logger = _world.FromTemplate();
        var log = _world.Host.World.Log;
        // The logger starts as session 1, so Log2.txt is prepared before ClearLogs moves on to it.
        // From then on, writes go to a file that refuses them.
        FullDisk.Fill(_world.PathOf("Log2.txt"));
        logger.ClearLogs();

        log.Error("the first line the disk refuses");
        // Further errors and frames follow the first refusal, to show that the notice is given
        // once and that logging calls still return normally.
        for (var i = 0; i < 5; i++)
        {
            log.Error("and another");
            _world.Host.RunFrame();
        }

        var said = Assert.Single(_world.Host.Lines, l => l.Message.Contains("session log stops", StringComparison.Ordinal));
        Assert.Contains("No space left", said.Message, StringComparison.Ordinal);
        Assert.Equal(LogLevel.Warning, said.Level);
        Assert.False(File.Exists(_world.PathOf("Log1.txt")));
        Assert.False(File.Exists(_world.PathOf("Log2.txt")));
    }

    [Fact]
    public void A_failed_send_leaves_logging_and_a_later_send_working()
    {
        var transport = new GameObject("Logger").AddComponent<RecordingTransport>();
        transport.FailuresLeft = 1;
        var logger = _world.With(transport);

        // The failed send has already moved the logger from session 1 to 2, which is why the next
        // line is expected in Log2.txt and the second send carries that number.
        _world.RunUntilDone(logger.SendLogs("first"));
        _world.Host.World.Log.Info("logged after the failure");
        _world.Host.RunFrame();
        _world.RunUntilDone(logger.SendLogs("second\r\ntry"));

        Assert.Contains(_world.LinesAt(LogLevel.Error), m => m.Contains("network unreachable"));
        Assert.Contains("logged after the failure", _world.Read("Log2.txt"));
        var (subject, body, attachments) = Assert.Single(transport.Sent);
        // The line break in the given text becomes a single blank, which keeps the subject on one
        // line.
        Assert.Equal("LOG_2_second try_Headless", subject);
        Assert.Equal(["Log2.txt"], attachments);
        Assert.StartsWith("\n\nUserInfo:\n\nClientVersion: ", body);
        Assert.Contains("\n\nSystemInfo:\n\ndeviceModel: Headless\n", body);
        Assert.Equal(3, SessionNumberProvider.SessionNumber);
    }

    [Fact]
    public void A_second_request_during_a_send_is_refused_and_the_previous_session_may_have_no_files()
    {
        var transport = new GameObject("Logger").AddComponent<RecordingTransport>();
        // Keeps the transport's send unfinished until SetResult is called, so that the second
        // request arrives while the first is still running.
        transport.Hold = new TaskCompletionSource();
        var logger = _world.With(transport);

        // Right after start the previous session's files are gone: creation deleted them.
        _world.RunUntilDone(logger.SendPrevLogs("previous"));
        var first = logger.SendLogs("first");
        // Gives the first send time to get under way before the second is asked for.
        _world.Host.RunFrames(3);
        var second = logger.SendLogs("second");
        transport.Hold.SetResult();
        _world.RunUntilDone(first);

        Assert.True(second.IsCompleted);
        Assert.Contains("In Progress...", _world.LinesAt(LogLevel.Warning));
        // Only the first request reached the transport. It still has number 1, so asking for the
        // previous session's logs did not start a new session.
        Assert.Equal(["LOG_1_first_Headless"], transport.Sent.Select(s => s.Subject));
        Assert.Contains("Can't find log file for session 0", _world.LinesAt(LogLevel.Error));
    }
}
