namespace Vamtquist.Benchmarks;

/// <summary>Prints the benchmarks' results, one <c>name value</c> line each.</summary>
internal static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");
}
