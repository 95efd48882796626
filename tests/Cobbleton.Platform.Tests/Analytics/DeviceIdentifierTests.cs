/*
 * Checks that DeviceIdentifier.Get gives each data folder one GUID, stores it in a file there and
 * returns the same one on later calls. The tests cover a fresh folder, a kept or damaged file, and
 * a full disk. They work in subfolders of a temp root unique to the test instance, which Dispose
 * deletes.
 */
using Cobbleton.Platform.Analytics;
using Cobbleton.Testing;

namespace Cobbleton.Platform.Tests.Analytics;

public sealed class DeviceIdentifierTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; Get or the test creates the folders, and Dispose throws if
    /// neither did.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cobbleton-device-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Each_data_folder_keeps_its_own_random_identifier()
    {
        var first = DeviceIdentifier.Get(Folder("a"));
        var second = DeviceIdentifier.Get(Folder("b"));
        Assert.True(Guid.TryParse(first, out _));
        Assert.NotEqual(first, second);
        Assert.Equal(first, File.ReadAllText(Path.Combine(Folder("a"), DeviceIdentifier.FileName)));
        Assert.Equal(first, DeviceIdentifier.Get(Folder("a")));
    }

    [Theory]
    [InlineData("6f9619ff-8b86-d011-b42d-00cf4fc964ff", true)]
    [InlineData("not an id", false)]
    [InlineData("", false)]
    public void A_kept_identifier_is_read_back_and_a_damaged_one_replaced(string kept, bool isKept)
    {
        var folder = Folder("kept");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DeviceIdentifier.FileName), kept);
        var id = DeviceIdentifier.Get(folder);
        // For the two damaged rows the result must differ from the file's text and still parse as
        // a GUID.
        Assert.Equal(isKept, id == kept);
        Assert.True(Guid.TryParse(id, out _));
    }

    [FullDiskFact]
    public void On_a_full_disk_the_identifier_holds_for_the_run_and_is_kept_once_space_is_back()
    {
        var folder = Folder("full");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, DeviceIdentifier.FileName);
        FullDisk.Fill(path);

        var id = DeviceIdentifier.Get(folder);
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, DeviceIdentifier.Get(folder));

        FullDisk.Free(path);
        // Get is called again before the file is read, giving it the chance to store the
        // identifier it held.
        Assert.Equal(id, DeviceIdentifier.Get(folder));
        Assert.Equal(id, File.ReadAllText(path));
    }

    private string Folder(string name) => Path.Combine(_root, name);
}
