using Vamtquist;

namespace WexoUpdater;

/// <summary>Bytes a second between two readings of a growing byte count, in game time.</summary>
public sealed class DownloadSpeed
{
    public ulong lastSize;

    public float lastTime;

    public ulong speed;

    public void Start()
    {
        lastTime = (float)Time.SinceStart;
        lastSize = 0;
    }

    /// <summary>
    /// A count that fell (a failed download leaves the sum) reads as speed 0, not as the wrapped difference.
    /// </summary>
    public void Update(ulong size)
    {
        float now = (float)Time.SinceStart;
        float dt = now - lastTime;
        lastTime = now;
        if (dt <= 0)
        {
            return;
        }

        speed = size < lastSize ? 0 : (ulong)((float)(double)(size - lastSize) / dt);
        lastSize = size;
    }
}
