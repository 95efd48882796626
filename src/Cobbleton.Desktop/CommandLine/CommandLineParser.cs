/*
 * Turns the arguments into a CommandLineOptions record in one left-to-right pass that stops at the
 * first mistake. Split parts an option's name from a value joined by an equals sign, TryParse
 * picks the case by name, and TakeValue finds the value, moving the loop's index on when it uses
 * up the next argument. Bad input comes back as false with a one-line error.
 */
using System.Globalization;

namespace Cobbleton.Desktop.CommandLine;

/// <summary>Reads the program's arguments: <c>--name value</c> or <c>--name=value</c>; anything unknown is an error.</summary>
internal static class CommandLineParser
{
    public const string Usage =
        """
        Usage: Cobbleton [options]

          --data-dir DIR      keep saved games and settings in DIR instead of the user's data folder
          --screenshot FILE   save the play area as a PNG file once the frames below are drawn, then quit
          --frames N          quit after N frames (with --screenshot, the picture is of frame N)
          --verbose           print every log line, not only warnings and errors (the session log
                              in the data folder keeps every line either way)
          --version           print the version and exit
          -h, --help          print this help and exit
        """;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        // Each option replaces the record with a changed copy, so a repeated option keeps its last
        // value.
        options = new CommandLineOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var (name, inline) = Split(arg);
            switch (name)
            {
                // A switch takes no value: --verbose=1 fails its guard and ends in the default
                // case as an unknown option.
                case "-h" or "--help" when inline is null:
                    options = options with { ShowHelp = true };
                    break;
                case "--version" when inline is null:
                    options = options with { ShowVersion = true };
                    break;
                case "--verbose" when inline is null:
                    options = options with { Verbose = true };
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, name, inline, out var dir, out error))
                        return false;
                    options = options with { DataFolder = dir };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, name, inline, out var path, out error))
                        return false;
                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, name, inline, out var text, out error))
                        return false;
                    // NumberStyles.None admits digits only, so a sign or space fails, as does a
                    // number too large for int; 0 parses but falls to the lower bound.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{text}'";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                default:
                    error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                    return false;
            }
        }
        return true;
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        // Only double-dash arguments are split, at the first equals sign: --data-dir=a=b gives
        // --data-dir and a=b, while --frames= gives an empty value, not null.
        if (!arg.StartsWith("--", StringComparison.Ordinal))
            return (arg, null);
        var equals = arg.IndexOf('=');
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inline, out string value, out string error)
    {
        error = "";
        // An argument starting with two dashes is not taken as a value, so such a value has to be
        // joined with an equals sign. A single dash passes: --frames -5 gets as far as the number
        // check.
        if (inline is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            inline = args[++i];
        value = inline ?? "";
        if (value.Length == 0)
            error = $"{name} needs a value";
        return value.Length > 0;
    }
}
