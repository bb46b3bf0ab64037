namespace Vamtquist.AudioEngine;

/// <summary>A container that plays its children in random order.</summary>
internal sealed class RandomContainer : AEContainer
{
    public RandomContainer()
        : base(AEComponentType.RandomContainer)
    {
    }

    public RandomContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }
}
