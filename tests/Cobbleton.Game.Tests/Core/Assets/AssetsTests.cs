/*
 * Checks how download sizes are printed, added and compared, and how AddressablesManager pools
 * loaded objects. The pool tests enter a world over the real content folder and run its frames
 * until a load completes. Object identity then shows whether an instance was reused or newly made.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Testing;
using Xunit;

namespace Cobbleton.Game.Tests.Core.Assets;

public sealed class AssetsTests
{
    /// <summary>
    /// Below 1048576 bytes the value is divided by 1024: 512 gives 0.50, and 1048575 gives
    /// 1023.999, which rounds to "1024.00 Kb". One byte more switches to megabytes. Zero has a text
    /// of its own, without decimals.
    /// </summary>
    [Theory]
    [InlineData(0L, "1 Mb")]
    [InlineData(512L, "0.50 Kb")]
    [InlineData(1048575L, "1024.00 Kb")]
    [InlineData(1048576L, "1.00 Mb")]
    [InlineData(3670016L, "3.50 Mb")]
    public void A_download_size_reads_in_kilobytes_below_a_megabyte(long bytes, string expected) =>
        Assert.Equal(expected, new DownloadFileSize(bytes).ToString());

    [Fact]
    public void Download_sizes_add_and_compare_with_a_byte_count()
    {
        // The sum is 1024 bytes and the plain numbers are taken as bytes. Both comparisons are
        // strict, so the sum is not greater than 1024. Mb is the unrounded quotient, unlike the
        // printed text.
        var sum = new DownloadFileSize(1000) + new DownloadFileSize(24);
        Assert.True(sum > 1023);
        Assert.False(sum > 1024);
        Assert.True(sum < 1025);
        Assert.Equal(1024.0 / 1048576.0, sum.Mb);
    }

    [Fact]
    public void A_released_pooled_object_is_handed_out_again_under_the_new_parent()
    {
        using var world = new CoreWorld(ContentLocator.Find());
        world.Enter();
        var reference = new AssetReference("Container");
        var parent = new GameObject("Parent").Transform;

        var first = Take(world, AddressablesManager.LoadAwaitable<PooledObject>(reference, parent));
        Assert.Same(parent, first.Transform.Parent);
        // Releasing switches the object off and takes it away from its parent, but keeps it for
        // the next load.
        AddressablesManager.Release(first);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.NotSame(parent, first.Transform.Parent);

        var second = Take(world, AddressablesManager.LoadAwaitable<PooledObject>(reference, parent));
        Assert.Same(first, second);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.Same(parent, second.Transform.Parent);

        // The first object is still in use here, so the pool has to supply another instance.
        var other = Take(world, AddressablesManager.LoadAwaitable<PooledObject>(reference, parent));
        Assert.NotSame(first, other);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Pooled_objects_cannot_be_loaded_by_key()
    {
        using var world = new CoreWorld(ContentLocator.Find());
        world.Enter();
        var loading = AddressablesManager.LoadAwaitable<PooledObject>("Container");
        // The refusal arrives in the returned task, not as a throw from the call. Task.Exception
        // wraps it in an AggregateException, hence InnerException.
        Assert.IsType<NotImplementedException>(loading.Exception?.InnerException);
    }

    /// <summary>
    /// Frames have to run while the load is pending, so completion is awaited through the host;
    /// Result then returns without blocking. A null result fails the test.
    /// </summary>
    private static PooledObject Take(CoreWorld world, Task<PooledObject?> loading)
    {
        world.Host.RunUntil(() => loading.IsCompleted);
        return loading.Result ?? throw new InvalidOperationException("The pool gave nothing.");
    }
}
