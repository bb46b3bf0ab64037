using System.Buffers;
using System.Text;

namespace Vamtquist.Scripting.Native;

/// <summary>UTF-8 text across the Lua stack.</summary>
public static unsafe class LuaText
{
    private const int StackLimit = 512;

    public static void Push(nint l, string? text)
    {
        if (text is null)
        {
            LuaApi.PushNil(l);
            return;
        }

        int max = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (max <= StackLimit)
        {
            byte* buffer = stackalloc byte[max];
            int length = Encoding.UTF8.GetBytes(text, new Span<byte>(buffer, max));
            LuaApi.PushLString(l, buffer, (nuint)length);
            return;
        }

        byte[] rented = ArrayPool<byte>.Shared.Rent(max);
        try
        {
            int length = Encoding.UTF8.GetBytes(text, rented);
            fixed (byte* pointer = rented)
            {
                LuaApi.PushLString(l, pointer, (nuint)length);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>The string or number at the index as text, or null for any other value (never converts in place).</summary>
    public static string? Read(nint l, int index)
    {
        int type = LuaApi.Type(l, index);
        if (type == LuaApi.TNumber)
        {
            LuaApi.PushValue(l, index);
            string? converted = ReadRaw(l, -1);
            LuaApi.Pop(l, 1);
            return converted;
        }

        return type == LuaApi.TString ? ReadRaw(l, index) : null;
    }

    private static string? ReadRaw(nint l, int index)
    {
        nuint length;
        byte* chars = LuaApi.ToLString(l, index, &length);
        return chars is null ? null : Encoding.UTF8.GetString(chars, checked((int)length));
    }

    public static string TypeName(nint l, int index) =>
        new((sbyte*)LuaApi.TypeName(l, LuaApi.Type(l, index)));

    /// <summary>A NUL-terminated UTF-8 copy, for the API entries that take C strings.</summary>
    public static byte[] ToCString(string text)
    {
        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
