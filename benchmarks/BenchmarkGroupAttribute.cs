namespace Vamtquist.Benchmarks;

/// <summary>Marks a public static method as what <c>./bench NAME</c> runs.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkGroupAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
