/*
 * Checks two pools: ObjectPool for plain objects, and SpawnObjectsPool for scene objects that are
 * parked under a container while unused. The plain pool is an instance made in each test, while
 * the scene pool is reached through static members of ProbePool, so its state can outlive a test.
 * The world supplies the running frames that scene objects and their destruction need.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Pools;

namespace Cobbleton.Game.Tests.Core.Pools;

/// <summary>Plain object pools and the scene-object pool with its persistent container.</summary>
public sealed class PoolTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A pool class of this test's own: each concrete pool class has its own static stacks and container.</summary>
    private sealed class ProbePool : SpawnObjectsPool<ProbePool, SceneSpawnObject>;

    private class Item;

    private sealed class Special : Item;

    [Fact]
    public void A_pool_with_a_factory_makes_new_objects_when_empty_and_hands_returned_ones_back_last_first()
    {
        var made = 0;
        var pool = new ObjectPool<Item>(() => { made++; return new Item(); });
        var a = pool.Rent(typeof(Item));
        var b = pool.Rent(typeof(Item));
        Assert.NotSame(a, b);
        Assert.Equal(2, made);
        // Returned a then b, so the stack gives b first and a second; made stays at 2 because
        // neither rent reaches the factory.
        pool.Return(a);
        pool.Return(b);
        Assert.Same(b, pool.Rent(typeof(Item)));
        Assert.Same(a, pool.Rent(typeof(Item)));
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_pool_without_a_factory_makes_the_requested_type_and_reuses_only_for_its_element_type()
    {
        var pool = new ObjectPool<Item>();
        var special = pool.Rent(typeof(Special));
        Assert.IsType<Special>(special);
        pool.Return(special);
        Assert.IsType<Special>(pool.Rent<Item>());
        // The object now lies in the stock for Item, the element type. Renting Special by its
        // exact type does not look there and makes a new one, although a Special is waiting.
        pool.Return(special);
        Assert.NotSame(special, pool.Rent(typeof(Special)));
    }

    [Fact]
    public void Rented_objects_go_under_the_parent_or_the_container_and_return_to_the_container_inactive()
    {
        var parent = new GameObject("Board").Transform;
        var onBoard = ProbePool.RentObject(parent);
        var loose = ProbePool.RentObject(null);
        var container = ProbePool.PoolContainer;
        Assert.Equal(typeof(ProbePool).FullName, container.GameObject.Name);
        Assert.Same(parent, onBoard.Object.Transform.Parent);
        Assert.Same(container, loose.Object.Transform.Parent);
        Assert.True(onBoard.Object.ActiveSelf);

        ProbePool.Return(onBoard);
        Assert.Same(container, onBoard.Object.Transform.Parent);
        Assert.False(onBoard.Object.ActiveSelf);
        Assert.Same(onBoard, ProbePool.RentObject(parent));
    }

    [Fact]
    public void A_destroyed_container_is_made_again_with_the_same_name()
    {
        var first = ProbePool.PoolContainer;
        GameObject.Destroy(first.GameObject);
        // Destroy takes effect with the frame, so one has to run before the container counts as
        // gone.
        _world.Host.RunFrame();
        var second = ProbePool.PoolContainer;
        Assert.NotSame(first, second);
        Assert.Equal(first.GameObject.Name, second.GameObject.Name);
        Assert.Same(second, ProbePool.PoolContainer);
    }
}
