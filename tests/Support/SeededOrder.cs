using System.Security.Cryptography;
using Xunit.Sdk;
using Xunit.v3;

namespace Vamtquist.Testing;

/// <summary>
/// Runs collections, classes, methods and cases in an order shuffled by one seed a run: the seed of
/// VAMTQUIST_TEST_SEED when it is set, else a new one, printed so that the run can be replayed. The order depends
/// on the seed and the tests' names alone, not on where the assembly lies.
/// </summary>
public sealed class SeededOrder : ITestCollectionOrderer, ITestClassOrderer, ITestMethodOrderer, ITestCaseOrderer
{
    public const string SeedVariable = "VAMTQUIST_TEST_SEED";

    private static readonly Lazy<int> RunSeed = new(ChooseSeed);

    /// <summary>The seed of this run.</summary>
    public static int Seed => RunSeed.Value;

    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(
        IReadOnlyCollection<TTestCollection> testCollections)
        where TTestCollection : ITestCollection =>
        Shuffle(testCollections, c => c.TestCollectionDisplayName);

    public IReadOnlyCollection<TTestClass?> OrderTestClasses<TTestClass>(IReadOnlyCollection<TTestClass?> testClasses)
        where TTestClass : ITestClass =>
        Shuffle(testClasses, c => c?.TestClassName ?? "");

    public IReadOnlyCollection<TTestMethod?> OrderTestMethods<TTestMethod>(IReadOnlyCollection<TTestMethod?> testMethods)
        where TTestMethod : ITestMethod =>
        Shuffle(testMethods, m => m is null ? "" : m.TestClass.TestClassName + "." + m.MethodName);

    public IReadOnlyCollection<TTestCase> OrderTestCases<TTestCase>(IReadOnlyCollection<TTestCase> testCases)
        where TTestCase : notnull, ITestCase =>
        Shuffle(testCases, c => c.TestCaseDisplayName);

    /// <summary>Sorts by name, then shuffles with a generator of this seed and this group's first name.</summary>
    internal static List<T> Shuffle<T>(IReadOnlyCollection<T> items, Func<T, string> name)
    {
        var sorted = new List<T>(items);
        sorted.Sort((a, b) => string.CompareOrdinal(name(a), name(b)));
        if (sorted.Count < 2)
        {
            return sorted;
        }

        var random = new Random(unchecked(Seed ^ (int)StableHash(name(sorted[0]))));
        for (int i = sorted.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (sorted[i], sorted[j]) = (sorted[j], sorted[i]);
        }

        return sorted;
    }

    // FNV-1a: string hashes of .NET change from process to process.
    private static uint StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = unchecked((hash ^ c) * 16777619);
        }

        return hash;
    }

    private static int ChooseSeed()
    {
        string? given = Environment.GetEnvironmentVariable(SeedVariable);
        int seed = int.TryParse(given, out int parsed) ? parsed : RandomNumberGenerator.GetInt32(int.MaxValue);
        Console.Error.WriteLine($"test order seed {seed} ({SeedVariable}={seed} replays it)");
        return seed;
    }
}
