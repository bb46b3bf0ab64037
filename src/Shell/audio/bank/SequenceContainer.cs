namespace Vamtquist.AudioEngine;

/// <summary>A container that plays its children in a set order.</summary>
internal sealed class SequenceContainer : AEContainer
{
    public SequenceContainer()
        : base(AEComponentType.SequenceContainer)
    {
    }

    public SequenceContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }
}
