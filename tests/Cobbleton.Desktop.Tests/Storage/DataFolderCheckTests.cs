using Cobbleton.Desktop.Storage;
using Cobbleton.Testing;

namespace Cobbleton.Desktop.Tests.Storage;

public class DataFolderCheckTests
{
    [Fact]
    public void Creates_a_missing_folder_and_leaves_no_probe_behind()
    {
        using var temp = new TempFolder();
        var folder = temp.Join("nested", "Cobbleton");

        Assert.True(DataFolderCheck.TryPrepare(folder, out var error), error);

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Cobbleton")]
    [InlineData("saves/Cobbleton")]
    public void Refuses_a_folder_where_a_file_stands_names_the_file_and_changes_nothing(string below)
    {
        using var temp = new TempFolder();
        var file = temp.Join("a-file");
        File.WriteAllText(file, "not a folder");

        Assert.False(DataFolderCheck.TryPrepare(Path.Join(file, below), out var error));

        Assert.EndsWith($"cannot be made: '{file}' is a file, where a folder should be", error);
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(temp.Path));
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void Keeps_what_an_existing_folder_holds()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.Join("preferences.json"), "{}");

        Assert.True(DataFolderCheck.TryPrepare(temp.Path, out _));

        Assert.Equal(new[] { temp.Join("preferences.json") }, Directory.GetFileSystemEntries(temp.Path));
    }

    [FullDiskFact]
    public void A_full_disk_lets_the_game_start_with_a_note_and_leaves_no_probe()
    {
        using var temp = new TempFolder();
        var probe = temp.Join($".write-check-{Environment.ProcessId}.tmp");
        FullDisk.Fill(probe);

        Assert.True(DataFolderCheck.TryPrepare(temp.Path, out var note));

        Assert.Contains("is full", note);
        Assert.Contains("No space left", note);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }
}
