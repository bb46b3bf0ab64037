/*
 * Collects member shapes that are awkward for generated glue on one exported class; the signatures
 * are what matters, so the bodies do next to nothing.
 */
namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>Members the generator must bind or skip without breaking the build.</summary>
[LuaExport]
public class Awkward
{
    /// <summary>
    /// Code that creates an Awkward must set Key in the initialiser, as Make does, or it does not
    /// compile.
    /// </summary>
    public required string Key { get; init; }

    public int WriteOnly { set => Stored = value; }

    public int Stored { get; private set; }

    public Colour Shade { get; set; } = Colour.Red;

    public nint Address;

    public nuint UnsignedAddress { get; set; }

    public char Letter { get; set; } = 'a';

    public static readonly Vector2 Origin = Vector2.Zero;

    public int this[int index] => index;

    /// <summary>
    /// The second argument turns a use into a compile error, so glue that called this would not
    /// build.
    /// </summary>
    [Obsolete("gone", true)]
    public void Old()
    {
    }

    public Vector3 Offset(in Vector3 value, Vector3 by = default, int? times = null) => value + (by * (times ?? 1));

    public int Span(params ReadOnlySpan<int> values) => values.Length;

    public T Generic<T>(T value) => value;

    public static Awkward Make(string key) => new() { Key = key };

    public static int @event(int @in) => @in;

    public static Awkward operator +(Awkward a, Awkward b) => a;

    [LuaExport]
    public sealed class Nested
    {
        public int Depth => 2;
    }
}
