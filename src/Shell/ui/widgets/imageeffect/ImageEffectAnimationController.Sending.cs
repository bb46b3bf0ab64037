/*
 * Holds the comparing writers that SendValuesToMaterial calls with a field's value and its
 * companion. They store nothing themselves; the caller updates the companions once the writes are
 * done.
 */
namespace Vamtquist;

/// <summary>Writing one input only when it changed: any change for numbers, more than 1e-5 for vectors.</summary>
public partial class ImageEffectAnimationController
{
    /// <summary>
    /// Compared with a squared length, which saves the square root: a step of 0.001 gives 1e-6 and
    /// is written, one of 0.000005 gives 2.5e-11 and is not.
    /// </summary>
    private const float MinimumChange = 9.9999994e-11f;

    private static void Send(Material m, int id, float value, float last)
    {
        // NaN differs from itself, so a NaN value is written at each call.
        if (value != last)
        {
            m.SetFloat(id, value);
        }
    }

    private static void Send(Material m, int id, Color value, Color last)
    {
        if ((value.ToVector4() - last.ToVector4()).LengthSquared() >= MinimumChange)
        {
            m.SetColor(id, value);
        }
    }

    private static void SendTiling(Material m, string texture, Vector2 value, Vector2 last)
    {
        if ((value - last).LengthSquared() >= MinimumChange)
        {
            m.SetTextureScale(texture, value);
        }
    }

    private static void SendOffset(Material m, string texture, Vector2 value, Vector2 last)
    {
        if ((value - last).LengthSquared() >= MinimumChange)
        {
            m.SetTextureOffset(texture, value);
        }
    }
}
