/*
 * Covers ComponentPool, whose spares are components on scene objects below a hidden root. Unlike
 * plain objects they can be destroyed along with a parent, so the tests also check that no dead
 * component is handed out. Destroy takes effect as the world runs, which is why tests step it
 * before asking for IsDestroyed. The EngineWorld is created per test and disposed afterwards.
 */
namespace Vamtquist.Tests.Foundation.Pools;

public sealed class ComponentPoolTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public sealed class Marker : Component
    {
    }

    // Holds a pooled child, and gives it back as it goes, as a window's model preview does.
    public sealed class Holder : Component
    {
        public ComponentPool<Marker>? Pool { get; set; }

        public Marker? Child { get; set; }

        /// <summary>
        /// Runs while the holder is being destroyed, so the child comes back to the pool at a
        /// moment when it is going down with its parent.
        /// </summary>
        protected override void OnReleased() => Pool?.Despawn(Child);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OneReturnedAsItsParentIsDestroyedIsReplacedAndNeverHandedOutAgain()
    {
        var pool = new ComponentPool<Marker>("pool") { nMaxCount = 5 };
        var parent = new SceneObject("window");
        Marker child = pool.Spawn();
        // Moves the child out from under the pool's root, so that destroying the window takes it
        // along.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        parent.AddComponent<Holder>().Pool = pool;
        parent.GetComponent<Holder>()!.Child = child;

        parent.Destroy();
        _world.Step();

        Assert.True(child.IsDestroyed);
        // The pool still has a spare, but it is a new component in place of the returned one, as
        // the spawn below shows.
        Assert.Equal(1, pool.FreeCount);
        Assert.Equal(0, pool.nLoadNum);
        Marker next = pool.Spawn();
        Assert.False(next.IsDestroyed);
        Assert.NotSame(child, next);
    }

    [Fact]
    public void ReturnsBeyondTheMaximumAreDestroyed()
    {
        var pool = new ComponentPool<Marker>("pool") { nMaxCount = 3 };
        var spawned = Enumerable.Range(0, 5).Select(_ => pool.Spawn()).ToList();
        spawned.ForEach(pool.Despawn);
        _world.Step();

        // A return is parked as long as the spares do not already exceed the maximum. With three,
        // the fourth is still kept and only the fifth is destroyed; both count as returned in
        // nLoadNum.
        Assert.Equal(4, pool.FreeCount);
        Assert.True(spawned[4].IsDestroyed);
        Assert.Equal(0, pool.nLoadNum);
    }

    [Fact]
    public void WithoutAMaximumEveryReturnIsDestroyedButPreSpawnStillParks()
    {
        // The maximum limits returns only. While it is unset nothing returned is kept, so a pool
        // without one builds anew unless PreSpawn filled it.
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
        // Spawn switches on the object itself but does not move it. Below the inactive root it
        // remains inactive in the hierarchy until the caller gives it another parent.
        Assert.Same(pool.root, marker.Transform.Parent);
        Assert.False(pool.root.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AdjustNeedsItsCountsAndKeepsBetweenMinimumAndHalf()
    {
        var pool = new ComponentPool<Marker>("pool");
        // Adjust refuses to run before the counts are set, whereas ClassPool accepts them unset.
        Assert.Throws<ArgumentException>(pool.Adjust);

        pool.nMinCount = 2;
        pool.nMaxCount = 10;
        pool.PreSpawn(9);
        pool.Adjust();
        // Half of nine, rounded down, is four, which lies between the limits of two and ten.
        Assert.Equal(4, pool.FreeCount);
    }
}
