namespace Vamtquist.Engine;

/// <summary>
/// A Java class as its provider declares it: methods and fields by name and JNI type descriptor, such as
/// "(Landroid/app/Activity;F)Z". Callers reach them only by a matching name, argument types and result type.
/// </summary>
public sealed class JavaClassDefinition(string name)
{
    private readonly List<JavaMember> _methods = [];
    private readonly List<JavaMember> _fields = [];

    /// <summary>The dotted name, such as "com.qorv.vamtquist.DeviceUtils".</summary>
    public string Name { get; } = name;

    public JavaClassDefinition Static(string name, string descriptor, JavaMethodBody body) =>
        Add(_methods, new JavaMember(name, JavaSignature.Parse(descriptor), isStatic: true, body));

    public JavaClassDefinition Method(string name, string descriptor, JavaMethodBody body) =>
        Add(_methods, new JavaMember(name, JavaSignature.Parse(descriptor), isStatic: false, body));

    /// <summary>A constructor: its descriptor returns void, and its body returns the new instance.</summary>
    public JavaClassDefinition Constructor(string descriptor, JavaMethodBody body) =>
        Add(_methods, new JavaMember("<init>", JavaSignature.Parse(descriptor), isStatic: true, body));

    /// <summary>A static field, read through <paramref name="read"/> each time.</summary>
    public JavaClassDefinition StaticField(string name, string descriptor, Func<object?> read) =>
        Add(_fields, new JavaMember(name, JavaSignature.Parse("()" + descriptor), isStatic: true, (_, _) => read()));

    internal JavaMember? FindMethod(string name, bool isStatic, object?[] args, Type result)
    {
        foreach (var member in _methods)
        {
            if (member.IsStatic == isStatic && member.Name == name && member.Signature.Accepts(args, result))
            {
                return member;
            }
        }

        return null;
    }

    internal JavaMember? FindField(string name, Type type)
    {
        foreach (var member in _fields)
        {
            if (member.Name == name && member.Signature.Accepts([], type))
            {
                return member;
            }
        }

        return null;
    }

    private JavaClassDefinition Add(List<JavaMember> members, JavaMember member)
    {
        members.Add(member);
        return this;
    }
}
