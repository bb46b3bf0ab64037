using System.Reflection;

namespace Vamtquist.Engine.Content;

/// <summary>
/// One member that templates set and clones copy: a public field, or a field or property marked
/// <see cref="SerializedAttribute"/>. The members of a type are found once and kept.
/// </summary>
internal sealed class SerializedMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, SerializedMember[]> Known = [];
    private static readonly Lock Gate = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private SerializedMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    private SerializedMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            _property!.SetValue(target, value);
        }
    }

    /// <summary>A JSON key names the member as written or with its first letter in the other case.</summary>
    public bool IsNamed(string key) =>
        key == Name || (key.Length == Name.Length && key.Length > 0 && char.ToUpperInvariant(key[0]) ==
            char.ToUpperInvariant(Name[0]) && key.AsSpan(1).SequenceEqual(Name.AsSpan(1)));

    /// <summary>The members of a type, base types' first, stopping at the engine's own base classes.</summary>
    public static SerializedMember[] Of(Type type)
    {
        lock (Gate)
        {
            if (Known.TryGetValue(type, out var members))
            {
                return members;
            }

            var found = new List<SerializedMember>();
            Collect(type, found);
            members = [.. found];
            Known[type] = members;
            return members;
        }
    }

    public static SerializedMember? Find(Type type, string key)
    {
        foreach (var member in Of(type))
        {
            if (member.IsNamed(key))
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>
    /// The member that content may set under this key: a serialized one, or else a public property with a public
    /// getter and setter. Such a property is not copied by clones of its own accord, so whoever sets it from
    /// content records it with <see cref="ContentSetProperties"/>.
    /// </summary>
    public static SerializedMember? FindSettable(Type type, string key, out bool isExtra)
    {
        isExtra = false;
        if (Find(type, key) is { } member)
        {
            return member;
        }

        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.GetSetMethod() is not null && property.GetGetMethod() is not null
                && property.GetIndexParameters().Length == 0 && !property.IsDefined(typeof(ObsoleteAttribute))
                && new SerializedMember(property).IsNamed(key))
            {
                isExtra = true;
                return new SerializedMember(property);
            }
        }

        return null;
    }

    private static void Collect(Type? type, List<SerializedMember> into)
    {
        if (type is null || type == typeof(object) || type == typeof(EngineObject) || type == typeof(Component)
            || type == typeof(Transform) || type == typeof(Asset) || type == typeof(ValueType))
        {
            return;
        }

        Collect(type.BaseType, into);
        foreach (var field in type.GetFields(Declared))
        {
            if (IsSerialized(field))
            {
                into.Add(new SerializedMember(field));
            }
        }

        foreach (var property in type.GetProperties(Declared))
        {
            if (property.IsDefined(typeof(SerializedAttribute)) && property.CanRead && property.CanWrite
                && property.GetIndexParameters().Length == 0)
            {
                into.Add(new SerializedMember(property));
            }
        }
    }

    private static bool IsSerialized(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute))
            || typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return false;
        }

        return field.IsPublic || field.IsDefined(typeof(SerializedAttribute));
    }
}
