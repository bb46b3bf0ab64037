namespace Vamtquist.Engine;

/// <summary>One method, constructor or field of a declared Java class.</summary>
internal sealed class JavaMember(string name, JavaSignature signature, bool isStatic, JavaMethodBody body)
{
    public string Name { get; } = name;

    public JavaSignature Signature { get; } = signature;

    public bool IsStatic { get; } = isStatic;

    public JavaMethodBody Body { get; } = body;
}
