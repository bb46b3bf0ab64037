namespace Vamtquist.Engine;

/// <summary>Random numbers for the whole process; seeded in stepped runs so that they repeat.</summary>
public static class Entropy
{
    private static int? _seed;
    private static int _derived;

    public static Random Shared { get; private set; } = CreateUnseeded();

    /// <summary>Makes every later generator, and <see cref="Shared"/>, follow from this seed.</summary>
    public static void Seed(int seed)
    {
        _seed = seed;
        _derived = 0;
        Shared = new Random(seed);
    }

    /// <summary>A new generator of its own: a fresh seed, or the next derived one in a seeded run.</summary>
    public static Random NewRandom() =>
        _seed is { } seed ? new Random(unchecked((seed * 1_000_003) + Interlocked.Increment(ref _derived))) : CreateUnseeded();

    /// <summary>Back to unseeded generators, as a process starts.</summary>
    internal static void Reset()
    {
        _seed = null;
        _derived = 0;
        Shared = CreateUnseeded();
    }

#pragma warning disable RS0030 // the one place that may make an unseeded generator
    private static Random CreateUnseeded() => new();
#pragma warning restore RS0030
}
