namespace Vamtquist.Engine;

/// <summary>
/// Adding a component of this type first adds each named component type that the object lacks, so that a bare
/// object (as pools make them) gets what the component needs.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}
