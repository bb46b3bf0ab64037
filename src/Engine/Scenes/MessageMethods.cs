using System.Reflection;

namespace Vamtquist.Engine;

/// <summary>
/// Finds and calls methods by name for messages and timed calls; look-ups are cached per type and name.
/// </summary>
internal static class MessageMethods
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    /// <summary>Calls the method on the component if it has one that fits; true when it did.</summary>
    public static bool Invoke(Component component, string name, object? argument)
    {
        foreach (var method in Find(component.GetType(), name))
        {
            var parameters = method.GetParameters();
            object?[]? arguments = null;
            if (parameters.Length == 1)
            {
                if (!Fits(parameters[0].ParameterType, argument))
                {
                    continue;
                }

                arguments = [argument];
            }
            else if (argument is not null && FindWithParameter(component.GetType(), name, argument))
            {
                continue;
            }

            try
            {
                method.Invoke(component, arguments);
            }
            catch (TargetInvocationException exception)
            {
                EngineLog.Exception(exception.InnerException ?? exception, $"{component.DescribeForLog()}.{name}");
            }

            return true;
        }

        return false;
    }

    /// <summary>A parameterless method of this name bound to the component, for timed calls; null if none.</summary>
    public static Action? Bind(Component component, string name)
    {
        foreach (var method in Find(component.GetType(), name))
        {
            if (method.GetParameters().Length == 0 && method.ReturnType == typeof(void))
            {
                return method.CreateDelegate<Action>(component);
            }
        }

        return null;
    }

    /// <summary>The methods of the name with no or one parameter, the ones of the most derived type first.</summary>
    private static MethodInfo[] Find(Type type, string name)
    {
        if (!Cache.TryGetValue((type, name), out var methods))
        {
            var found = new List<MethodInfo>();
            for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            {
                foreach (var method in current.GetMethods(Instance | BindingFlags.DeclaredOnly))
                {
                    if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition)
                    {
                        found.Add(method);
                    }
                }
            }

            methods = [.. found];
            Cache[(type, name)] = methods;
        }

        return methods;
    }

    private static bool FindWithParameter(Type type, string name, object argument)
    {
        foreach (var method in Find(type, name))
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 1 && Fits(parameters[0].ParameterType, argument))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Fits(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null
            : parameter.IsInstanceOfType(argument);
}
