using System.Runtime.InteropServices;
using Cobbleton.Desktop.Storage;

namespace Cobbleton.Desktop.Tests.Storage;

public class DataFolderLocatorTests
{
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        { "linux", null, null, "/home/ann/.local/share/Cobbleton" },
        { "linux", "/data/xdg", null, "/data/xdg/Cobbleton" },
        // A relative XDG_DATA_HOME is invalid by the XDG rules and ignored.
        { "linux", "relative/xdg", null, "/home/ann/.local/share/Cobbleton" },
        { "osx", "/data/xdg", null, "/home/ann/Library/Application Support/Cobbleton" },
        { "windows", null, "C:/Users/ann/AppData/Roaming", "C:/Users/ann/AppData/Roaming/Cobbleton" },
        { "windows", null, null, "/home/ann/AppData/Roaming/Cobbleton" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Picks_the_systems_per_user_data_folder(string system, string? xdgDataHome, string? appData, string expected)
    {
        var platform = system switch { "linux" => OSPlatform.Linux, "osx" => OSPlatform.OSX, _ => OSPlatform.Windows };
        string? Variable(string name) => name switch { "XDG_DATA_HOME" => xdgDataHome, "APPDATA" => appData, _ => null };

        var folder = DataFolderLocator.Default(platform, Variable, "/home/ann");

        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
