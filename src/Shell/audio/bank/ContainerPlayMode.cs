namespace Vamtquist.AudioEngine;

/// <summary>How a container moves through its children.</summary>
internal enum ContainerPlayMode
{
    Step = 0,
    Continuous = 1,
}
