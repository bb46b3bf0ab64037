/*
 * Covers ClassPool, which hands out plain objects, takes them back and trims its spares. FreeCount
 * is the number of spares, and nLoadNum rises on Spawn and falls on Despawn. PoolWithFree prepares
 * a pool with a known number of spares and objects in use, and the trimming and top-up tests build
 * on it.
 */
namespace Vamtquist.Tests.Foundation.Pools;

public sealed class ClassPoolTests
{
    private sealed class Thing
    {
    }

    private static ClassPool<Thing> PoolWithFree(int free, int min = -1, int max = -1, int inUse = 0)
    {
        var pool = new ClassPool<Thing>("t") { nMinCount = min, nMaxCount = max };
        var spawned = new List<Thing>();
        // Everything is spawned before anything is returned. Returning inside this loop would hand
        // the same object out again, and the pool would never hold more than one spare.
        for (int i = 0; i < free + inUse; i++)
        {
            spawned.Add(pool.Spawn());
        }

        for (int i = 0; i < free; i++)
        {
            pool.Despawn(spawned[i]);
        }

        return pool;
    }

    [Fact]
    public void PreSpawnActsOnceAndSeesEachObjectBuiltThenRecycled()
    {
        var pool = new ClassPool<Thing>("t");
        var seen = new List<string>();
        pool.OnConstruct += _ => seen.Add("construct");
        pool.OnRecycle = _ => seen.Add("recycle");

        pool.PreSpawn(5);
        // The second call has no effect, even though it asks for more than the first.
        pool.PreSpawn(10);

        Assert.Equal(5, pool.FreeCount);
        // Five objects pass through two callbacks each, first built and then recycled.
        Assert.Equal(10, seen.Count);
        Assert.Equal(["construct", "recycle"], seen.Take(2));
        Assert.Equal(0, pool.nLoadNum);
    }

    [Fact]
    public void PreSpawnTopsUpWhatIsFree()
    {
        ClassPool<Thing> pool = PoolWithFree(2);
        // The count is a target, not an addition: two spares become five, not seven.
        pool.PreSpawn(5);
        Assert.Equal(5, pool.FreeCount);
    }

    [Fact]
    public void TheLastReturnedComesOutFirstAndDuplicatesAreIgnored()
    {
        var pool = new ClassPool<Thing>("t");
        Thing a = pool.Spawn();
        Thing b = pool.Spawn();
        pool.Despawn(a);
        pool.Despawn(b);
        // A second return of the same object must not add it again, or two callers could later
        // receive one instance.
        pool.Despawn(b);
        pool.Despawn(null);

        Assert.Equal(2, pool.FreeCount);
        Assert.Same(b, pool.Spawn());
        Assert.Same(a, pool.Spawn());
    }

    [Fact]
    public void AStrangerStillJoinsAndTheCountMayGoNegative()
    {
        var pool = new ClassPool<Thing>("t");
        pool.Despawn(new Thing());
        // Returning lowers the count without asking whether this pool spawned the object, so
        // nLoadNum can show -1.
        Assert.Equal((1, -1), (pool.FreeCount, pool.nLoadNum));
    }

    /// <summary>
    /// Half of ten leaves five; half of twenty exceeds the maximum and is held at six. In the last
    /// case two spares stay, which together with the two in use make the minimum of four.
    /// </summary>
    [Theory]
    [InlineData(10, -1, -1, 0, 5)]
    [InlineData(20, 4, 6, 2, 6)]
    [InlineData(3, 4, 6, 2, 2)]
    public void AdjustTrimsTowardHalfWithinTheLimits(int free, int min, int max, int inUse, int kept)
    {
        ClassPool<Thing> pool = PoolWithFree(free, min, max, inUse);
        pool.Adjust();
        Assert.Equal(kept, pool.FreeCount);
    }

    [Fact]
    public void TrimmingDropsTheLongestFreeFirst()
    {
        var pool = new ClassPool<Thing>("t") { nMinCount = 2 };
        var things = new[] { pool.Spawn(), pool.Spawn(), pool.Spawn() };
        foreach (Thing t in things)
        {
            pool.Despawn(t);
        }

        pool.Adjust2MinCount();
        // Spawning takes the newest return first, so things[0], free the longest, was the one
        // dropped and the third spawn builds a new object.
        Assert.Same(things[2], pool.Spawn());
        Assert.Same(things[1], pool.Spawn());
        Assert.NotSame(things[0], pool.Spawn());
    }
}
