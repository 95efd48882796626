/*
 * Feeds whole command lines to CommandLineParser.TryParse, one table of lines it must accept and
 * one of lines it must refuse. Split cuts each line at blanks into an argument array, so no value
 * in the tables can hold a blank. Accepted lines are judged by the complete options object,
 * refused ones by the error text.
 */
using Cobbleton.Desktop.CommandLine;

namespace Cobbleton.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Theory]
    [InlineData("", false, false, null, null, null)]
    [InlineData("--help", true, false, null, null, null)]
    [InlineData("-h", true, false, null, null, null)]
    [InlineData("--version", false, true, null, null, null)]
    [InlineData("--data-dir /tmp/save", false, false, "/tmp/save", null, null)]
    [InlineData("--data-dir=/tmp/a=b", false, false, "/tmp/a=b", null, null)]
    [InlineData("--screenshot out.png --frames 30", false, false, null, "out.png", 30)]
    [InlineData("--frames=5 --data-dir d --screenshot=s.png", false, false, "d", "s.png", 5)]
    [InlineData("--verbose --data-dir d", false, false, "d", null, null)]
    public void Reads_every_option_in_both_spellings(string line, bool help, bool version, string? dataDir, string? screenshot, int? frames)
    {
        // The error text doubles as the failure message, so a row refused by mistake shows the
        // parser's reason.
        Assert.True(CommandLineParser.TryParse(Split(line), out var options, out var error), error);
        // Verbose has no column in the table; it is read off the line itself.
        var verbose = line.Contains("--verbose", StringComparison.Ordinal);
        // The whole object is compared, so an option set by mistake fails the row just as a
        // missing one does.
        Assert.Equal(new CommandLineOptions { ShowHelp = help, ShowVersion = version, DataFolder = dataDir, ScreenshotPath = screenshot, Frames = frames, Verbose = verbose }, options);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --help", "--data-dir needs a value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--frames 1.5", "--frames needs a whole number")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--help=yes", "unknown option '--help=yes'")]
    [InlineData("--verbose=1", "unknown option '--verbose=1'")]
    public void Refuses_bad_arguments_with_one_line_that_names_the_problem(string line, string expected)
    {
        Assert.False(CommandLineParser.TryParse(Split(line), out _, out var error));
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// Dropping empty entries turns the empty line into no arguments at all; otherwise it would
    /// become one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
