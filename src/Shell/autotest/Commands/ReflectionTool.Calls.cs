using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Vamtquist.AutoTest;

public static partial class ReflectionTool
{
    public static MethodParameters ParseParameters(string json)
    {
        using var document = JsonDocument.Parse(json);
        return ParseParameters(document.RootElement);
    }

    /// <summary>For each type name, the last loaded type of that full name, or null.</summary>
    public static Type?[] ConvertTypeFromString(string[] names)
    {
        var types = new Type?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var all = TypesNamed(names[i]);
            types[i] = all.Count > 0 ? all[^1] : null;
        }

        return types;
    }

    public static object? CallComponentMethod(SceneObject? item, string? componentName, string methodName, MethodParameters call)
    {
        if (item is null || string.IsNullOrEmpty(componentName))
        {
            return null;
        }

        var component = FindComponent(item, componentName) ?? throw new MissingMemberException("Can't find " + componentName);
        var method = Select(component.GetType(), methodName, call.types, BindingFlags.Instance | BindingFlags.Static)
            ?? throw new MissingMethodException(component.GetType().FullName, methodName);
        EngineLog.Info("Found Method: " + method.Name);
        return Invoke(method, method.IsStatic ? null : component, call);
    }

    public static object? CallStaticMethod(string typeName, string methodName, MethodParameters call)
    {
        foreach (var type in TypesNamed(typeName))
        {
            if (Select(type, methodName, call.types, BindingFlags.Static | BindingFlags.Instance) is { } method)
            {
                if (!method.IsStatic)
                {
                    throw new TargetException(methodName + " is not static");
                }

                return Invoke(method, null, call);
            }
        }

        throw new MissingMethodException("Can't find " + typeName + "." + methodName);
    }

    private static MethodParameters ParseParameters(JsonElement root)
    {
        var values = root.GetProperty("parameters");
        var names = root.GetProperty("types");
        if (values.GetArrayLength() != names.GetArrayLength())
        {
            throw new ArgumentException("parameters and types Length not equals");
        }

        var typeNames = new string[names.GetArrayLength()];
        for (int i = 0; i < typeNames.Length; i++)
        {
            typeNames[i] = names[i].GetString() ?? throw new ArgumentException("a type name is null");
        }

        var types = ConvertTypeFromString(typeNames);
        var parsed = new object?[typeNames.Length];
        for (int i = 0; i < parsed.Length; i++)
        {
            parsed[i] = ParseValue(values[i], types[i]);
        }

        return new MethodParameters(parsed, types);
    }

    private static object? ParseValue(JsonElement value, Type? type)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                var nested = ParseParameters(value);
                return Activator.CreateInstance(type ?? throw new TypeLoadException("a nested value has no type"), nested.parameters);
            case JsonValueKind.Array:
                return null;
            case JsonValueKind.Null or JsonValueKind.Undefined:
                throw new ArgumentNullException(nameof(value), "a parameter is null");
            default:
                string text = value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString()!,
                    JsonValueKind.True => "True",
                    JsonValueKind.False => "False",
                    _ => value.GetRawText(),
                };
                return type is null ? text : Convert(text, type);
        }
    }

    /// <summary>
    /// The method whose parameters take all the given types, exactly first; when none takes them all, the one that
    /// takes the most leading values.
    /// </summary>
    private static MethodInfo? Select(Type type, string name, Type?[] types, BindingFlags scope)
    {
        MethodInfo? best = null;
        int bestCount = -1;
        bool bestExact = false;
        foreach (var method in type.GetMethods(BindingFlags.Public | scope))
        {
            if (method.Name != name)
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length > types.Length || !Accepts(parameters, types, out bool exact))
            {
                continue;
            }

            bool better = parameters.Length > bestCount || (parameters.Length == bestCount && exact && !bestExact);
            if (better)
            {
                (best, bestCount, bestExact) = (method, parameters.Length, exact);
            }
        }

        return best;
    }

    private static bool Accepts(ParameterInfo[] parameters, Type?[] types, out bool exact)
    {
        exact = parameters.Length == types.Length;
        for (int i = 0; i < parameters.Length; i++)
        {
            var wanted = parameters[i].ParameterType;
            if (types[i] == wanted)
            {
                continue;
            }

            exact = false;
            if (types[i] is { } given && !wanted.IsAssignableFrom(given) && !typeof(IConvertible).IsAssignableFrom(given))
            {
                return false;
            }
        }

        return true;
    }

    private static object? Invoke(MethodInfo method, object? on, MethodParameters call)
    {
        var parameters = method.GetParameters();
        if (call.parameters.Length < parameters.Length)
        {
            throw new ArgumentException("Parameters dismatch!");
        }

        var values = new object?[parameters.Length];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = Convert(call.parameters[i], parameters[i].ParameterType);
        }

        return method.Invoke(on, values);
    }

    /// <summary>Method records as JSON: name, short return type name, parameter full names or null.</summary>
    internal static string? MethodsJson(MethodInfo[] methods)
    {
        EngineLog.Info("Reflection Methods Length: " + methods.Length.ToString(CultureInfo.InvariantCulture));
        if (methods.Length == 0)
        {
            return null;
        }

        var json = new StringBuilder("[");
        for (int i = 0; i < methods.Length; i++)
        {
            json.Append(i > 0 ? "," : "").Append("{\"methodName\":");
            AutoJson.WriteString(json, methods[i].Name);
            json.Append(",\"returnType\":");
            AutoJson.WriteString(json, methods[i].ReturnType.Name);
            json.Append(",\"parameterTypes\":");
            AppendParameterTypes(json, methods[i].GetParameters());
            json.Append('}');
        }

        return json.Append(']').ToString();
    }

    internal static string? ConstructorsJson(ConstructorInfo[] constructors)
    {
        EngineLog.Info("Reflection Methods Length: " + constructors.Length.ToString(CultureInfo.InvariantCulture));
        if (constructors.Length == 0)
        {
            return null;
        }

        var json = new StringBuilder("[");
        for (int i = 0; i < constructors.Length; i++)
        {
            json.Append(i > 0 ? "," : "").Append("{\"parameterTypes\":");
            AppendParameterTypes(json, constructors[i].GetParameters());
            json.Append('}');
        }

        return json.Append(']').ToString();
    }

    private static void AppendParameterTypes(StringBuilder json, ParameterInfo[] parameters)
    {
        if (parameters.Length == 0)
        {
            json.Append("null");
            return;
        }

        var names = new string[parameters.Length];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = parameters[i].ParameterType.FullName ?? parameters[i].ParameterType.Name;
        }

        json.Append(AutoJson.StringArray(names));
    }
}
