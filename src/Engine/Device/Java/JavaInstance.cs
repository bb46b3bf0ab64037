namespace Vamtquist.Engine;

/// <summary>An object on the Java side: its class and whatever state the class's provider keeps for it.</summary>
public sealed class JavaInstance(JavaClassDefinition definition, object? state = null)
{
    public JavaClassDefinition Definition { get; } = definition;

    public object? State { get; } = state;

    public override string ToString() => $"{Definition.Name}@{GetHashCode():x}";
}
