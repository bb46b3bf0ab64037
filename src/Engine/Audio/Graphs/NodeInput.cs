namespace Vamtquist.Engine.Audio;

/// <summary>One input slot of a node: what is connected to it, and at what weight.</summary>
internal struct NodeInput
{
    public NodeCore? Node;
    public float Weight;
}
