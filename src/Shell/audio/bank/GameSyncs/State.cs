namespace Vamtquist.AudioEngine;

/// <summary>One mode of a state group.</summary>
internal sealed class State : AEGameSyncs
{
    /// <summary>Marks the group's none state.</summary>
    public bool isNone;

    public State()
    {
    }

    public State(string name, int id, bool isNone)
        : base(name, id)
    {
        this.isNone = isNone;
    }
}
