/*
 * Turns the argument array into one Options object and finds the repository root used for default
 * paths. Parse walks the array once, each option taking its values by moving the shared index on,
 * and a repeated option replaces the earlier value. Options left out keep their default or stay
 * null; Program then fills in the paths and chooses the picture, testing Large before Compose. An
 * unknown option or a missing value throws an ArgumentException.
 */
using System.Globalization;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>The command line: where the art is, where the picture goes, and which of the three pictures to make.</summary>
internal sealed class Options
{
    public string? Art { get; private set; }
    public string? Output { get; private set; }
    public string? Font { get; private set; }
    public int Cell { get; private set; } = 240;
    public string? Large { get; private set; }
    public float Scale { get; private set; } = 1f;
    public ComposeRequest? Compose { get; private set; }

    public static Options Parse(string[] args)
    {
        var options = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            // Leaves i on the value just taken, so the loop's own i++ lands on the next option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--art": options.Art = Path.GetFullPath(Next()); break;
                case "--out": options.Output = Path.GetFullPath(Next()); break;
                case "--font": options.Font = Next(); break;
                case "--cell": options.Cell = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--large": options.Large = Path.GetFullPath(Next()); break;
                case "--scale": options.Scale = float.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--compose":
                    var width = int.Parse(Next(), CultureInfo.InvariantCulture);
                    var height = int.Parse(Next(), CultureInfo.InvariantCulture);
                    var placements = new List<Placement>();
                    // Placements run to the next argument starting with "--" or to the end, so
                    // there may be any number of them, even none.
                    while (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        placements.Add(Placement.Parse(args[++i]));
                    options.Compose = new ComposeRequest(width, height, placements);
                    break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        return options;
    }

    /// <summary>The folder holding the solution, found upwards from the working folder.</summary>
    public static string RepositoryRoot()
    {
        // The working folder itself is tried first, then its parents; Parent is null at the file
        // system root, which ends the search.
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Cobbleton.sln")))
                return folder.FullName;
        throw new DirectoryNotFoundException("run this inside the repository: no Cobbleton.sln above the working folder");
    }
}
