namespace Vamtquist.Engine;

/// <summary>
/// Ways of writing values in content that the reader does not know by itself: a parser registered for a type
/// reads that type from a JSON text (such as a colour by name). The parser throws <see cref="FormatException"/>
/// on a text it does not take.
/// </summary>
public static class ContentValues
{
    private static readonly Dictionary<Type, Func<string, object?>> Parsers = [];
    private static readonly Lock Gate = new();

    internal static Func<string, object?>? FindParser(Type type)
    {
        lock (Gate)
        {
            return Parsers.GetValueOrDefault(type);
        }
    }
}
