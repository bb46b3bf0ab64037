namespace Vamtquist.Engine;

/// <summary>
/// A Java class by its dotted name, for static calls, static fields and constructors. Making one for a class
/// that does not exist raises; <see cref="Find"/> gives an empty handle instead, whose calls raise.
/// </summary>
public sealed class JavaClass
{
    private readonly JavaClassDefinition? _definition;

    public JavaClass(string name)
        : this(name, JavaBridge.Resolve(name) ?? throw JavaException.ClassNotFound(name))
    {
    }

    private JavaClass(string name, JavaClassDefinition? definition)
    {
        Name = name;
        _definition = definition;
    }

    public string Name { get; }

    /// <summary>True for the handle of a class that was not found.</summary>
    public bool IsEmpty => _definition is null;

    /// <summary>Looks a class up without raising; the handle is empty when there is no such class.</summary>
    public static JavaClass Find(string name) => new(name, JavaBridge.Resolve(name));

    public void InvokeStatic(string method, params object?[] args) =>
        JavaBridge.Invoke(Definition, null, method, args, typeof(void));

    public T InvokeStatic<T>(string method, params object?[] args) =>
        (T)JavaBridge.Invoke(Definition, null, method, args, typeof(T))!;

    public T ReadStatic<T>(string field) => (T)JavaBridge.ReadStatic(Definition, field, typeof(T))!;

    /// <summary>A new object of this class, made by the constructor that takes these arguments.</summary>
    public JavaObject New(params object?[] args) =>
        (JavaObject)JavaBridge.Invoke(Definition, null, "<init>", args, typeof(JavaObject))!;

    private JavaClassDefinition Definition => _definition ?? throw JavaException.ClassNotFound(Name);
}
