namespace Vamtquist.AudioEngine;

/// <summary>A container that plays several children at once, weighted by a game parameter.</summary>
internal sealed class BlendContainer : AEContainer
{
    public BlendContainer()
        : base(AEComponentType.BlendContainer)
    {
    }

    public BlendContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }
}
