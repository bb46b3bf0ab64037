using System.Collections;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vamtquist;

/// <summary>The shell clock, which every timed decision uses and the core is given, and small static helpers.</summary>
public static partial class UtilsHelper
{
    private static readonly StringBuilder ms_tempStrBuilder = new(128);

    /// <summary>
    /// Milliseconds of real time since start, computed in single precision as the core expects: beyond about
    /// 4.7 hours consecutive values step by 2 ms or more.
    /// </summary>
    public static long GetTickCount()
    {
        float seconds = (float)Time.RealSinceStartup;
        float milliseconds = seconds * 1000f;
        milliseconds += 0.6f;
        return (long)milliseconds;
    }

    public static byte[] IntPtrToBytes(nint address, int size)
    {
        var bytes = new byte[size];
        Marshal.Copy(address, bytes, 0, size);
        return bytes;
    }

    /// <summary>A new native block with a copy of the bytes; the caller frees it with Marshal.FreeHGlobal.</summary>
    public static nint BytesToIntPtr(byte[] bytes)
    {
        nint block = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, block, bytes.Length);
        return block;
    }

    public static bool IsNumeric(string text) => NumericPattern().IsMatch(text);

    public static bool IsInt(string text) => IntPattern().IsMatch(text);

    public static bool IsUnsign(string text) => UnsignedPattern().IsMatch(text);

    /// <summary>Whether the text contains a phone number anywhere (the pattern is not anchored).</summary>
    public static bool isTel(string text) => TelephonePattern().IsMatch(text);

    /// <summary>An empty text is opaque black; otherwise the digits after the first character as 0xRRGGBB.</summary>
    public static Vector4 GetColorByHex(string text)
    {
        if (text.Length == 0)
        {
            return new Vector4(0f, 0f, 0f, 1f);
        }

        long v = Convert.ToInt64(text[1..], 16);
        return new Vector4(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, 1f);
    }

    public static bool NoUseCallBack(object? obj, object? parameter) => false;

    public static string ConcatStr(params string[] texts)
    {
        ms_tempStrBuilder.Clear();
        foreach (string text in texts)
        {
            ms_tempStrBuilder.Append(text);
        }

        return ms_tempStrBuilder.ToString();
    }

    /// <summary>The scene object of that name, or a new empty one kept across scene loads.</summary>
    public static SceneObject GlobalSceneObject(string name)
    {
        SceneObject? found = SceneObject.Find(name);
        if (found is not null)
        {
            return found;
        }

        var created = new SceneObject(name);
        created.KeepAcrossLoads();
        return created;
    }

    /// <summary>A routine that waits the seconds (with a shared wait object) and then calls action.</summary>
    public static IEnumerator WaitForTime(float seconds, Action action)
    {
        yield return Yielders.GetWaitForSeconds(seconds);
        action();
    }

    public static void SetChild(SceneObject child, SceneObject parent, bool selfRotation = false, bool selfScale = false) =>
        SetChild(child.Transform, parent.Transform, selfRotation, selfScale);

    public static void SetChild(Transform child, Transform parent, bool selfRotation = false, bool selfScale = false)
    {
        child.SetParent(parent, keepWorldPose: false);
        ResetTransform(child, selfRotation, selfScale);
    }

    public static void ResetTransform(Transform transform, bool selfRotation = false, bool selfScale = false)
    {
        transform.LocalPosition = Vector3.Zero;
        if (!selfRotation)
        {
            transform.LocalRotation = Quaternion.Identity;
        }

        if (!selfScale)
        {
            transform.LocalScale = Vector3.One;
        }
    }

    [GeneratedRegex(@"^[+-]?\d*[.]?\d*$")]
    private static partial Regex NumericPattern();

    [GeneratedRegex(@"^[+-]?\d*$")]
    private static partial Regex IntPattern();

    [GeneratedRegex(@"^\d*[.]?\d*$")]
    private static partial Regex UnsignedPattern();

    [GeneratedRegex(@"\d{3}-\d{8}|\d{4}-\d{7}")]
    private static partial Regex TelephonePattern();
}
