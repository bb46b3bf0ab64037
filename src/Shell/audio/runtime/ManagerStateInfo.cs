namespace Vamtquist.AudioEngine;

/// <summary>Whether the registered manager has been destroyed; outlives the component.</summary>
internal sealed class ManagerStateInfo
{
    public bool IsDestroyed;
}
