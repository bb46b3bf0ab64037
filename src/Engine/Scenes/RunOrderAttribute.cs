namespace Vamtquist.Engine;

/// <summary>
/// Places a component type's frame, late and fixed-step calls among the frame's systems: lower orders run first,
/// and <see cref="Frames.Register"/> takes the same numbers. Without it a type runs at order 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
