namespace Vamtquist.Engine;

/// <summary>
/// Makes a non-public field, or a property with a getter and a setter, part of what templates set and clones copy.
/// Public fields are part of it without this.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute
{
}
