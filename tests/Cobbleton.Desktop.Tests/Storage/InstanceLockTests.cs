using Cobbleton.Desktop.Storage;
using Cobbleton.Testing;

namespace Cobbleton.Desktop.Tests.Storage;

public class InstanceLockTests
{
    [Fact]
    public void A_second_holder_of_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();

        using (var first = InstanceLock.TryAcquire(temp.Path, out _, out var error))
        {
            Assert.NotNull(first);
            var second = InstanceLock.TryAcquire(temp.Path, out var another, out error);
            Assert.Null(second);
            Assert.True(another);
            Assert.Contains("another copy of Cobbleton is already running", error);
            Assert.Contains(temp.Path, error);
        }

        using var again = InstanceLock.TryAcquire(temp.Path, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void Different_folders_do_not_block_each_other()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();

        using var first = InstanceLock.TryAcquire(a.Path, out _, out _);
        using var second = InstanceLock.TryAcquire(b.Path, out _, out _);

        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [FullDiskFact]
    public void A_disk_too_full_for_the_process_number_still_gives_the_lock_and_still_keeps_a_second_copy_out()
    {
        using var temp = new TempFolder();
        FullDisk.Fill(temp.Join(InstanceLock.FileName));

        using var first = InstanceLock.TryAcquire(temp.Path, out _, out var error);
        Assert.True(first is not null, error);
        Assert.Null(InstanceLock.TryAcquire(temp.Path, out var another, out _));
        Assert.True(another);
    }

    [FullFileSystemFact]
    public void A_disk_full_at_start_and_at_release_gives_the_lock_and_lets_it_go_cleanly()
    {
        using var disk = new FullFileSystem();

        var held = InstanceLock.TryAcquire(disk.Path, out _, out var error);
        Assert.True(held is not null, error);
        held.Dispose();

        using var again = InstanceLock.TryAcquire(disk.Path, out _, out error);
        Assert.True(again is not null, error);
    }
}
