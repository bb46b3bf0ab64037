using System.Globalization;
using System.Reflection;

namespace Vamtquist.AutoTest;

/// <summary>Finds components, members, types and methods by name and converts texts to the types they need.</summary>
public static partial class ReflectionTool
{
    public static PropertyInfo? GetPropertyNest(Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static FieldInfo? GetFieldInfoNest(Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component whose type, or its base, or that base's base, has this full name.</summary>
    public static Component? FindComponent(SceneObject item, string name)
    {
        var components = new List<Component>();
        item.GetComponents(components);
        foreach (var component in components)
        {
            Type? type = component.GetType();
            for (int level = 0; level < 3 && type is not null; level++, type = type.BaseType)
            {
                if (type.FullName == name)
                {
                    return component;
                }
            }
        }

        return null;
    }

    public static object? GetComponentAttribute(SceneObject? target, string? componentName, string? attributeName)
    {
        if (target is null || string.IsNullOrEmpty(componentName) || string.IsNullOrEmpty(attributeName))
        {
            return null;
        }

        var component = FindComponent(target, componentName) ?? throw new MissingMemberException("Can't find " + componentName);
        var type = component.GetType();
        if (GetPropertyNest(type, attributeName) is { GetMethod.IsPublic: true } property)
        {
            return property.GetValue(component);
        }

        return GetFieldInfoNest(type, attributeName) is { } field
            ? field.GetValue(component)
            : throw new MemberAccessException("unAccess field " + attributeName);
    }

    public static bool SetComponentAttribute(SceneObject? target, string? componentName, string? attributeName, object? value)
    {
        if (target is null || string.IsNullOrEmpty(componentName) || string.IsNullOrEmpty(attributeName) || value is null)
        {
            return false;
        }

        var component = FindComponent(target, componentName) ?? throw new MissingMemberException("Can't find " + componentName);
        var type = component.GetType();
        // Only a public setter counts: a private one is the type's own business.
        if (GetPropertyNest(type, attributeName) is { SetMethod.IsPublic: true } property)
        {
            property.SetValue(component, Convert(value, property.PropertyType));
            return true;
        }

        if (GetFieldInfoNest(type, attributeName) is { IsInitOnly: false, IsLiteral: false } field)
        {
            field.SetValue(component, Convert(value, field.FieldType));
            return true;
        }

        throw new MemberAccessException("unAccess field " + attributeName);
    }

    /// <summary>The runtime's general conversion: texts parse in the invariant culture; a value of the type passes.</summary>
    public static object? Convert(object? value, Type to)
    {
        if (value is null || to.IsInstanceOfType(value))
        {
            return value;
        }

        var target = Nullable.GetUnderlyingType(to) ?? to;
        if (target.IsEnum && value is string name)
        {
            return Enum.Parse(target, name);
        }

        return System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }

    /// <summary>The first loaded type of this full name, in load order.</summary>
    public static Type? FirstType(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetType(name, throwOnError: false) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every loaded type of this full name, in load order.</summary>
    public static List<Type> TypesNamed(string name)
    {
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetType(name, throwOnError: false) is { } type)
            {
                found.Add(type);
            }
        }

        return found;
    }

    public static string[] GetFields(string typeName)
    {
        var type = FirstType(typeName) ?? throw new TypeLoadException("Can't find " + typeName);
        var names = new List<string>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            names.Add(field.Name);
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            names.Add(property.Name);
        }

        return [.. names];
    }
}
