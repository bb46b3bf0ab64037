namespace Vamtquist.AutoTest;

/// <summary>The values and types of a call, parsed from its parameter JSON; a type not found is null.</summary>
public sealed class MethodParameters(object?[] parameters, Type?[] types)
{
    public object?[] parameters { get; } = parameters;

    public Type?[] types { get; } = types;
}
