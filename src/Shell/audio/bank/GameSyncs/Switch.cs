namespace Vamtquist.AudioEngine;

/// <summary>One choice of a switch group.</summary>
internal sealed class Switch : AEGameSyncs
{
    public Switch()
    {
    }

    public Switch(string name, int id)
        : base(name, id)
    {
    }
}
