namespace Vamtquist.Engine;

/// <summary>A failure on the Java side: a missing class, method or field, or an exception a Java method threw.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClass, string message, Exception? inner = null)
        : base($"{javaClass}: {message}", inner)
    {
        JavaClass = javaClass;
    }

    /// <summary>The Java exception's class, such as "java.lang.ClassNotFoundException".</summary>
    public string JavaClass { get; }

    internal static JavaException ClassNotFound(string name) => new("java.lang.ClassNotFoundException", name);

    internal static JavaException NoSuchMethod(string className, string name, string signature) =>
        new("java.lang.NoSuchMethodError", $"no method {className}.{name}{signature}");

    internal static JavaException NoSuchField(string className, string name, string descriptor) =>
        new("java.lang.NoSuchFieldError", $"no field {className}.{name} of type {descriptor}");
}
