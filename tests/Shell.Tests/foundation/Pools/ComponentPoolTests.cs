namespace Vamtquist.Tests.Foundation.Pools;

public sealed class ComponentPoolTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public sealed class Marker : Component
    {
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ReturnsBeyondTheMaximumAreDestroyed()
    {
        var pool = new ComponentPool<Marker>("pool") { nMaxCount = 3 };
        var spawned = Enumerable.Range(0, 5).Select(_ => pool.Spawn()).ToList();
        spawned.ForEach(pool.Despawn);
        _world.Step();

        Assert.Equal(4, pool.FreeCount);
        Assert.True(spawned[4].IsDestroyed);
        Assert.Equal(0, pool.nLoadNum);
    }

    [Fact]
    public void WithoutAMaximumEveryReturnIsDestroyedButPreSpawnStillParks()
    {
        var pool = new ComponentPool<Marker>("pool");
        Marker one = pool.Spawn();
        pool.Despawn(one);
        pool.PreSpawn(2);
        _world.Step();

        Assert.True(one.IsDestroyed);
        Assert.Equal(2, pool.FreeCount);
    }

    [Fact]
    public void AReusedComponentIsActiveButStaysUnderTheHiddenRoot()
    {
        var pool = new ComponentPool<Marker>("pool") { nMaxCount = 5 };
        Marker marker = pool.Spawn();
        pool.Despawn(marker);
        Assert.False(marker.SceneObject.ActiveInHierarchy);

        Assert.Same(marker, pool.Spawn());
        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.Same(pool.root, marker.Transform.Parent);
        Assert.False(pool.root.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AdjustNeedsItsCountsAndKeepsBetweenMinimumAndHalf()
    {
        var pool = new ComponentPool<Marker>("pool");
        Assert.Throws<ArgumentException>(pool.Adjust);

        pool.nMinCount = 2;
        pool.nMaxCount = 10;
        pool.PreSpawn(9);
        pool.Adjust();
        Assert.Equal(4, pool.FreeCount);
    }
}
