/*
 * Checks what TerminalLog prints, with two string writers in place of the console. Entries written
 * before Begin are held back; Begin prints the line about the session log and then lets them out,
 * while Flush lets them out without that line. Warnings and errors go to the error writer,
 * information to the output writer and only when verbose.
 */
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Core;

namespace Cobbleton.Desktop.Tests.Hosting;

public class TerminalLogTests
{
    [Theory]
    [InlineData(false, "Cobbleton: the session log is /data/Log3.txt; --verbose prints every line here too\n", "[warning] early\n[error] broken\n")]
    [InlineData(true, "Cobbleton: the session log is /data/Log3.txt; --verbose prints every line here too\n[info] booting\n[info] > MainPageState\n", "[warning] early\n[error] broken\n")]
    public void The_first_line_names_the_session_log_and_only_verbose_shows_information(bool verbose, string expectedOutput, string expectedErrors)
    {
        var (terminal, output, errors) = Make(verbose);

        // Lines logged while the game boots wait for the first line.
        terminal.Write(Entry(LogLevel.Info, "booting"));
        terminal.Write(Entry(LogLevel.Warning, "early"));
        // Joins the text of both writers, so one check proves that neither has printed anything
        // yet.
        Assert.Equal("", output.ToString() + errors);
        terminal.Begin("/data/Log3.txt");
        terminal.Write(Entry(LogLevel.Info, "> MainPageState"));
        terminal.Write(Entry(LogLevel.Error, "broken"));

        // Line endings are evened out first, because a StringWriter ends lines in the platform's
        // own way.
        Assert.Equal(expectedOutput, output.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(expectedErrors, errors.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Without_a_session_log_the_first_line_says_so_and_a_failed_start_still_shows_its_warnings()
    {
        var (full, fullOutput, _) = Make(verbose: false);
        full.Begin(null);
        Assert.StartsWith("Cobbleton: no session log this time (the data folder has no room for it)", fullOutput.ToString());

        // Begin is not called on this one, as in a start that fails early; Flush alone must bring
        // out the held warning.
        var (failed, output, errors) = Make(verbose: false);
        failed.Write(Entry(LogLevel.Warning, "the font is missing"));
        failed.Flush();
        Assert.Equal("", output.ToString());
        Assert.Equal("[warning] the font is missing", errors.ToString().Trim());
    }

    private static (TerminalLog Terminal, StringWriter Output, StringWriter Errors) Make(bool verbose)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        return (new TerminalLog(verbose, output, errors), output, errors);
    }

    private static LogEntry Entry(LogLevel level, string message) => new(level, message, null, 1);
}
