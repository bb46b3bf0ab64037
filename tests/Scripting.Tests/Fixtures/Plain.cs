namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>A type without the export attribute, reached by reflection.</summary>
public sealed class Plain
{
    private readonly List<object> _parts = [new Counter(7)];

    public Counter? Owner { get; set; }

    public int Size { get; set; } = 3;

    public int Twice(int value) => value * 2;

    public T? GetPart<T>()
        where T : class => _parts.OfType<T>().FirstOrDefault();
}
