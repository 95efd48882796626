using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Flow.Privacy;

namespace Cobbleton.Tools.Gallery;

/// <summary>
/// Opens the game's real window over a throw-away data folder with the consent already given, and once the main
/// page is up shows the screens the game has no button for, one after another.
/// </summary>
public static class Program
{
    private const string Usage =
        """
        Usage: Gallery [options]

          --screen NAME       open this screen first (the names are listed below)
          --screenshot FILE   save a PNG of the screen (the first one, or the one named) and quit
          -h, --help          print this help and exit

        Keys: Right or Space the next screen, Left the one before, Escape quits.
        """;

    public static int Main(string[] args)
    {
        string? screen = null, screenshot = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--screen" when i + 1 < args.Length:
                    screen = args[++i];
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = Path.GetFullPath(args[++i]);
                    break;
                case "-h" or "--help":
                    Console.WriteLine(Usage + "\nScreens: " + string.Join(", ", GalleryScreens.Names));
                    return 0;
                default:
                    Console.Error.WriteLine($"Gallery: unknown argument '{args[i]}' (see --help)");
                    return 2;
            }
        }
        if (screen is not null && !GalleryScreens.Names.Contains(screen))
        {
            Console.Error.WriteLine($"Gallery: no screen '{screen}'; there are {string.Join(", ", GalleryScreens.Names)}");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "cobbleton-gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var code = Desktop.Program.Run(["--data-dir", folder], (world, close) =>
            {
                GiveConsent();
                world.AddSystem(new GalleryDriver(screen, screenshot, close));
            });
            return code != 0 ? code : GalleryDriver.Failed ? 1 : 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Stores the privacy consent under the game's own key before the game's stored fields are read.</summary>
    private static void GiveConsent() => UserPreferences.SetInt(new IsPrivacyAccepted().Name, 1);
}
