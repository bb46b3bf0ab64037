namespace Vamtquist.AudioEngine;

/// <summary>A container that plays the child chosen by a switch or state.</summary>
internal sealed class SwitchContainer : AEContainer
{
    public SwitchContainer()
        : base(AEComponentType.SwitchContainer)
    {
    }

    public SwitchContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }
}
