/*
 * Measures the disk the tests run on and derives the limits from that figure. The two limit tests
 * pass their assertions to WithSteadyFreeSpace, which hands them the free megabytes and repeats
 * them if the disk changed meanwhile. The remaining tests need no steady disk: they compare
 * measurements with one another or give fixed input to static methods.
 */
using Cobbleton.Game.Core.Device;

namespace Cobbleton.Game.Tests.Core.Device;

/// <summary>The disk-space checks at their boundaries, measured against the real free space of the data disk.</summary>
public sealed class SpaceOnDiskControllerTests
{
    /// <summary>Runs <paramref name="check"/> with the free megabytes, again if the disk changed meanwhile.</summary>
    private static void WithSteadyFreeSpace(Action<int> check)
    {
        // A failed check is repeated only if a new measurement differs from the one it was given;
        // otherwise the filter lets the assertion error through at once. After five disturbed
        // attempts the last check runs with nothing to catch its failure.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var before = DiskUtilsManager.GetFreeDiskSpaceMb();
            try
            {
                check(before);
                return;
            }
            catch (Xunit.Sdk.XunitException) when (DiskUtilsManager.GetFreeDiskSpaceMb() != before)
            {
                // Another program wrote or deleted a megabyte meanwhile.
            }
        }
        check(DiskUtilsManager.GetFreeDiskSpaceMb());
    }

    [Fact]
    public void There_is_room_for_logs_only_when_the_minimum_is_below_the_free_space()
    {
        WithSteadyFreeSpace(free =>
        {
            Assert.True(free > 1, "The test needs a disk with free space.");
            // The comparison is strict: a minimum equal to the free kilobytes is refused, one
            // kilobyte less passes.
            Assert.False(new SpaceOnDiskController(free * 1024.0).IsApplicationHasEnoughSpaceForLogs());
            Assert.True(new SpaceOnDiskController(free * 1024.0 - 1).IsApplicationHasEnoughSpaceForLogs());
        });
    }

    [Fact]
    public void Writing_needs_the_minimum_left_after_the_element_and_below_the_free_space()
    {
        WithSteadyFreeSpace(free =>
        {
            var kb = free * 1024.0;
            var controller = new SpaceOnDiskController(kb);
            // Even 0 KB is refused while the minimum equals the free space. With the minimum at kb
            // - 10, an element of 10 leaves exactly the minimum and passes; 11 leaves one kilobyte
            // too few.
            Assert.False(controller.IsApplicationHasEnoughSpaceForWriting(0));
            controller.SetMinFileSize(kb - 10);
            Assert.True(controller.IsApplicationHasEnoughSpaceForWriting(10));
            Assert.False(controller.IsApplicationHasEnoughSpaceForWriting(11));
            Assert.Equal(kb, DiskUtilsManager.GetFreeDiskSpaceKb());
        });
    }

    [Fact]
    public void The_disk_is_measured_even_when_the_data_folder_does_not_exist_yet()
    {
        var missing = Path.Combine(Path.GetTempPath(), "cobbleton-missing-" + Guid.NewGuid().ToString("N"), "data");
        using var host = new Cobbleton.Testing.HeadlessHost(dataFolder: missing);
        Assert.True(DiskUtilsManager.GetFreeDiskSpaceMb() > 0);
        Assert.True(DiskUtilsManager.GetTotalDiskSpaceMb() >= DiskUtilsManager.GetFreeDiskSpaceMb());
    }

    /// <summary>
    /// The message is the same in each case, so the answer can only come from the code, which the
    /// exception carries as its HResult.
    /// </summary>
    [Theory]
    [InlineData(unchecked((int)0x80070070), true)]
    [InlineData(unchecked((int)0x80070027), true)]
    [InlineData(28, true)]
    [InlineData(122, true)]
    [InlineData(unchecked((int)0x80070020), false)]
    [InlineData(0, false)]
    public void Disk_full_is_told_by_the_error_code(int code, bool full) =>
        Assert.Equal(full, SpaceOnDiskController.IsDiskFull(new IOException("write failed", code)));

    /// <summary>
    /// 512 characters at two bytes each are 1024 bytes, so exactly 1 KB.
    /// </summary>
    [Fact]
    public void A_message_counts_two_bytes_a_character()
    {
        Assert.Equal(1.0, SpaceOnDiskController.GetMessageSizeKb(new string('x', 512)));
        Assert.Equal(0.0, SpaceOnDiskController.GetMessageSizeKb(string.Empty));
    }
}
