/*
 * Declares the delegate types that cross the native boundary as function pointers. Each fixes the
 * Cdecl convention and the exact parameter widths, which have to match the native side or the
 * arguments are misread. Strings are marshalled as UTF-8. The garbage collector does not see a
 * pointer held by native code, so a delegate passed out must stay referenced for as long as it may
 * be called.
 */
using System.Runtime.InteropServices;

namespace Vamtquist;

public static partial class CppApi
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OnEventCallback(int eventType, int p1, int p2, int p3);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DelegateRegActivity();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate long DelegateRegGetTickCount();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void V_S_Callback([MarshalAs(UnmanagedType.LPUTF8Str)] string message);

    /// <summary>
    /// The result travels as a four-byte integer, non-zero for true. pointBuffer is a bare address
    /// without a length, so the marshaller copies and checks nothing.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public delegate bool AutoPathCallback(
        float startX, float startY, float startZ, float endX, float endY, float endZ, nint pointBuffer);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void SubWorldCallback(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string text1, [MarshalAs(UnmanagedType.LPUTF8Str)] string text2, int value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public delegate bool IsLoadSceneCallback();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int RepresentEventDelegate(
        int type, int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10, int p11);

    /// <summary>
    /// Only the parameters are 64-bit; type and the result stay int.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int RepresentEventDelegate64(
        int type, long p1, long p2, long p3, long p4, long p5, long p6, long p7, long p8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int RepresentEventStrDelegate(
        int type, int p1, [MarshalAs(UnmanagedType.LPUTF8Str)] string text1, [MarshalAs(UnmanagedType.LPUTF8Str)] string text2);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OnLoadFileCallback([MarshalAs(UnmanagedType.LPUTF8Str)] string file);

    /// <summary>
    /// The message arrives as a raw address, which the receiver has to decode itself, unlike the
    /// string parameters above.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int LogCallback(int priority, nint message);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate nint BytesReader([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int size);

    /// <summary>
    /// Gets the address alone, without the size that BytesReader takes.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void BytesReaderRelease(nint address);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void AddObjCallback(int id, int type, int templateId, int x, int y, int z);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void AddItemObjCallback(
        int objectId, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int quality, int x, int y, int z, int type);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DeleteObjCallback(int id);
}
