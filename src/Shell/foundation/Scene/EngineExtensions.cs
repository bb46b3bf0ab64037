/*
 * Extension methods that shorten common scene and parsing code. The transform helpers read or
 * replace one component of a vector, the text helpers turn null or empty text into zero, and Get
 * reads one element of an untyped argument list, falling back to the default value. All parsing
 * and conversion uses the invariant culture.
 */
using System.Collections;
using System.Globalization;

namespace Vamtquist;

/// <summary>Single-axis position setters and getters, number texts and typed reads of argument lists.</summary>
public static class EngineExtensions
{
    /// <summary>
    /// The vector is read, copied with one component changed and assigned back whole, so the other
    /// two axes keep their values. Setting several axes this way writes the position once per call.
    /// </summary>
    public static void SetPositionX(this Transform t, float value) => t.Position = t.Position with { X = value };

    public static void SetPositionY(this Transform t, float value) => t.Position = t.Position with { Y = value };

    public static void SetPositionZ(this Transform t, float value) => t.Position = t.Position with { Z = value };

    public static void SetLocalPositionX(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { X = value };

    public static void SetLocalPositionY(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Y = value };

    public static void SetLocalPositionZ(this Transform t, float value) => t.LocalPosition = t.LocalPosition with { Z = value };

    /// <summary>Sets a rectangle's width under its current anchors.</summary>
    public static void SetWidth(this UIRect rect, float width) => rect.SetSize(0, width);

    /// <summary>
    /// SetSize takes the axis first: 0 is the width, 1 the height.
    /// </summary>
    public static void SetHeight(this UIRect rect, float height) => rect.SetSize(1, height);

    public static void SetLocalScale(this Transform t, Vector3 scale) => t.LocalScale = scale;

    public static void SetLocalScaleZero(this Transform t) => t.LocalScale = Vector3.Zero;

    public static float GetPositionX(this Transform t) => t.Position.X;

    public static float GetPositionY(this Transform t) => t.Position.Y;

    public static float GetPositionZ(this Transform t) => t.Position.Z;

    public static float GetLocalPositionX(this Transform t) => t.LocalPosition.X;

    public static float GetLocalPositionY(this Transform t) => t.LocalPosition.Y;

    public static float GetLocalPositionZ(this Transform t) => t.LocalPosition.Z;

    public static bool HasRigidbody(this SceneObject obj) => obj.GetComponent<RigidBody>() is not null;

    /// <summary>Whether the object plays clips by name (the clip player, not the state machine).</summary>
    public static bool HasAnimation(this SceneObject obj) => obj.GetComponent<ClipPlayer>() is not null;

    /// <summary>
    /// Z is dropped.
    /// </summary>
    public static Vector2 ToVector2(this Vector3 vec) => new(vec.X, vec.Y);

    /// <summary>
    /// Only null and empty text are forgiven: " " or "x" throws FormatException, and "256" or "-1"
    /// throws OverflowException.
    /// </summary>
    public static byte ToByte(this string? text) =>
        string.IsNullOrEmpty(text) ? (byte)0 : byte.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole numbers only; "1.0" throws FormatException.
    /// </summary>
    public static int ToInt32(this string? text) =>
        string.IsNullOrEmpty(text) ? 0 : int.Parse(text, CultureInfo.InvariantCulture);

    public static long ToInt64(this string? text) =>
        string.IsNullOrEmpty(text) ? 0 : long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts exponents and thousands commas, so "1,5" becomes 15.
    /// </summary>
    public static float ToFloat(this string? text) =>
        string.IsNullOrEmpty(text) ? 0f : float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The element at offset converted to T; the default value when it is missing or does not convert.</summary>
    public static T? Get<T>(this IList openArgs, int offset, bool isLog = true)
    {
        // Only the upper end is tested, so callers must pass an offset of zero or more.
        if (offset >= openArgs.Count)
        {
            // isLog silences this case alone; a failed conversion further down is logged
            // regardless.
            if (isLog)
            {
                DebugEx.LogError(string.Format(CultureInfo.InvariantCulture, "[GetArg] {0} args - offset: {1}", openArgs, offset));
            }

            return default;
        }

        object? element = openArgs[offset];
        // Handled before the conversion because ChangeType throws on null when T is a value type;
        // a null element yields the default without a log line.
        if (element is null)
        {
            return default;
        }

        try
        {
            // Converts as well as casts: "12" read as int gives 12, and 2.6 gives 3. An element
            // that is not IConvertible must be exactly of type T, since a base class or interface
            // as T fails.
            return (T)Convert.ChangeType(element, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception) when (element is string { Length: 0 })
        {
            // Reached when empty text does not convert, for example to int, which gives 0 quietly.
            // With T as string the conversion succeeds and returns the empty text.
            return default;
        }
        catch (Exception)
        {
            DebugEx.LogError(string.Format(
                CultureInfo.InvariantCulture, "[Error get from object[],  '{0}' change to type {1}", element, typeof(T).Name));
            return default;
        }
    }
}
