namespace Vamtquist.Engine.Audio;

/// <summary>Where the one listener is this frame, for attenuation, pan and Doppler.</summary>
internal struct ListenerState
{
    public bool Present;
    public Vector3 Position;

    /// <summary>The listener's right-hand direction, a unit vector.</summary>
    public Vector3 Right;

    /// <summary>Units a second, from the last two frames.</summary>
    public Vector3 Velocity;
}
