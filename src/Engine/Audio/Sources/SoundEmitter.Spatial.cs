/*
 * Turns the emitter's settings and position, with the listener's state, into the left and right
 * gains and the pitch factor that Commit applies each frame. Gains asks Attenuation for the
 * distance gain and Doppler for the pitch factor, then mixes the 2D and 3D parts by the blend. It
 * also stores NormalisedDistance, which Commit hands to the filter components, so Gains must run
 * before they sync.
 */
namespace Vamtquist.Engine.Audio;

/// <summary>The mixer laws: distance roll-off, spatial blend, spread, pan and Doppler.</summary>
internal sealed partial class SoundEmitter
{
    private void Gains(in ListenerState listener, Vector3 velocity, out float left, out float right, out double doppler)
    {
        float blend = Math.Clamp(SpatialBlend, 0, 1);
        float attenuation = 1;
        float pan3D = 0;
        doppler = 1;
        NormalisedDistance = 0;
        if (listener.Present)
        {
            Vector3 offset = Position - listener.Position;
            float distance = offset.Length();
            // The floor keeps the division finite when MaxDistance is 0.
            float maximum = Math.Max(MaxDistance, 1e-3f);
            float normalised = Math.Clamp(distance / maximum, 0, 1);
            NormalisedDistance = normalised;
            if (SpatialBlendCurve is { Length: > 0 } blendCurve)
            {
                blend = Math.Clamp(blendCurve.Evaluate(normalised), 0, 1);
            }

            float spread = SpreadCurve is { Length: > 0 } spreadCurve ? spreadCurve.Evaluate(normalised) * 360 : Spread;
            attenuation = Attenuation(distance, normalised);
            // At the listener's own position there is no direction to normalise, so pan stays 0
            // and doppler 1.
            if (distance > 1e-5f)
            {
                Vector3 direction = offset / distance;
                pan3D = Vector3.Dot(direction, listener.Right) * MathF.Cos(spread * MathF.PI / 360);
                doppler = Doppler(direction, velocity, listener.Velocity, blend);
            }
        }

        float gain = 1 - blend + (blend * attenuation);
        float pan = Math.Clamp((PanStereo * (1 - blend)) + (pan3D * blend), -1, 1);
        // Pan only lowers the far side: 0.25 gives left 0.75 and right 1, each times gain.
        left = gain * (pan > 0 ? 1 - pan : 1);
        right = gain * (pan < 0 ? 1 + pan : 1);
    }

    private float Attenuation(float distance, float normalised)
    {
        float minimum = Math.Max(MinDistance, 0);
        float maximum = Math.Max(MaxDistance, minimum);
        switch (Rolloff)
        {
            case AudioRolloff.Custom when RolloffCurve is { Length: > 0 } curve:
                return Math.Max(0, curve.Evaluate(normalised));
            case AudioRolloff.Linear:
                return maximum <= minimum ? (distance <= minimum ? 1 : 0)
                    : 1 - Math.Clamp((distance - minimum) / (maximum - minimum), 0, 1);
            default:
                // A custom roll-off without a curve also lands here; with minimum 1 and maximum
                // 500, distance 800 is held at 500 and gives 0.002.
                float held = Math.Min(distance, maximum);
                return held <= minimum ? 1 : minimum / held;
        }
    }

    /// <summary>The pitch factor from how fast source and listener close on each other, scaled by the level.</summary>
    private double Doppler(Vector3 direction, Vector3 source, Vector3 listener, float blend)
    {
        float level = Math.Clamp(DopplerLevel, 0, 5) * blend;
        if (level <= 0)
        {
            return 1;
        }

        float sourceAway = Math.Clamp(Vector3.Dot(source, direction), -SpeedOfSound / 2, SpeedOfSound / 2);
        float listenerToward = Math.Clamp(Vector3.Dot(listener, direction), -SpeedOfSound / 2, SpeedOfSound / 2);
        // The half-speed clamps keep the divisor positive; a source receding at 34.3 from a still
        // listener gives 343 / 377.3, about 0.91.
        double factor = (SpeedOfSound + listenerToward) / (SpeedOfSound + sourceAway);
        return Math.Clamp(1 + ((factor - 1) * level), 0.25, 4);
    }
}
