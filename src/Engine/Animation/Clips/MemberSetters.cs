using System.Linq.Expressions;
using System.Reflection;

namespace Vamtquist.Engine.Animation;

/// <summary>
/// Compiles a member path of a type ("LocalPosition.X", "Color.A") into a setter, once per type and path, so
/// that animating a member costs a delegate call and no reflection. Structs on the way are read, changed and
/// written back.
/// </summary>
internal static class MemberSetters
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly Dictionary<(Type, string), Action<object, float>?> Numbers = [];
    private static readonly Dictionary<(Type, string), Action<object, object?>?> References = [];
    private static readonly Lock Gate = new();

    /// <summary>A setter for a number, bool or vector member (every part of a vector); null if none.</summary>
    public static Action<object, float>? ForNumber(Type type, string path)
    {
        lock (Gate)
        {
            if (!Numbers.TryGetValue((type, path), out var setter))
            {
                setter = Compile<float>(type, path, ConvertNumber);
                Numbers[(type, path)] = setter;
            }

            return setter;
        }
    }

    /// <summary>A setter for a member that can hold a value of <paramref name="valueType"/>; null if none.</summary>
    public static Action<object, object?>? ForReference(Type type, string path, Type valueType)
    {
        lock (Gate)
        {
            if (!References.TryGetValue((type, path), out var setter))
            {
                setter = Compile<object?>(type, path, (value, leaf) =>
                    leaf.IsAssignableFrom(valueType) ? Expression.Convert(value, leaf) : null);
                References[(type, path)] = setter;
            }

            return setter;
        }
    }

    private static Action<object, T>? Compile<T>(Type type, string path, Func<Expression, Type, Expression?> convert)
    {
        string[] names = path.Split('.', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (names.Length == 0)
        {
            return null;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(T), "value");
        var variables = new List<ParameterExpression>();
        var body = Assign(Expression.Convert(target, type), names, 0, value, convert, variables);
        return body is null
            ? null
            : Expression.Lambda<Action<object, T>>(Expression.Block(variables, body), target, value).Compile();
    }

    /// <summary>Sets member <paramref name="names"/>[index] of the container and the rest of the path below.</summary>
    private static Expression? Assign(
        Expression container, string[] names, int index, Expression value,
        Func<Expression, Type, Expression?> convert, List<ParameterExpression> variables)
    {
        if (FindMember(container.Type, names[index]) is not { } member)
        {
            return null;
        }

        var access = Expression.MakeMemberAccess(container, member);
        bool writable = member is FieldInfo { IsInitOnly: false } || member is PropertyInfo { CanWrite: true };
        if (index == names.Length - 1)
        {
            return writable && convert(value, access.Type) is { } converted
                ? Expression.Assign(access, converted)
                : null;
        }

        if (!access.Type.IsValueType)
        {
            return Assign(access, names, index + 1, value, convert, variables);
        }

        // A struct member is a copy: change a local one, then write it back.
        if (!writable)
        {
            return null;
        }

        var local = Expression.Variable(access.Type);
        variables.Add(local);
        var inner = Assign(local, names, index + 1, value, convert, variables);
        return inner is null
            ? null
            : Expression.Block(Expression.Assign(local, access), inner, Expression.Assign(access, local));
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        foreach (string candidate in (string[])[name, char.ToUpperInvariant(name[0]) + name[1..]])
        {
            if (type.GetProperty(candidate, Public) is { } property && property.GetIndexParameters().Length == 0)
            {
                return property;
            }

            if (type.GetField(candidate, Public) is { } field)
            {
                return field;
            }
        }

        return null;
    }

    private static Expression? ConvertNumber(Expression value, Type leaf)
    {
        if (leaf == typeof(float))
        {
            return value;
        }

        if (leaf == typeof(double))
        {
            return Expression.Convert(value, leaf);
        }

        if (leaf == typeof(int) || leaf == typeof(long) || leaf == typeof(short) || leaf == typeof(byte))
        {
            var rounded = Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), [typeof(float)])!, value);
            return Expression.Convert(rounded, leaf);
        }

        if (leaf == typeof(bool))
        {
            return Expression.GreaterThan(value, Expression.Constant(0.5f));
        }

        if (leaf == typeof(Vector2) || leaf == typeof(Vector3) || leaf == typeof(Vector4))
        {
            return Expression.New(leaf.GetConstructor([typeof(float)])!, value);
        }

        return null;
    }
}
