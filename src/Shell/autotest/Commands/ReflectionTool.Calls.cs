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

    /// <summary>Every public method of a component's type, static and inherited ones included; null when none.</summary>
    public static MethodDetail[]? GetComponentMethods(SceneObject? item, string? componentName)
    {
        if (item is null || string.IsNullOrEmpty(componentName))
        {
            return null;
        }

        var component = FindComponent(item, componentName) ?? throw new MissingMemberException("Can't find " + componentName);
        return Details(component.GetType().GetMethods(
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy));
    }

    /// <summary>The public static methods declared on the first type of this full name; null when none.</summary>
    public static MethodDetail[]? GetStaticMethod(string typeName)
    {
        var type = FirstType(typeName) ?? throw new TypeLoadException("Can't find " + typeName);
        return Details(type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly));
    }

    /// <summary>The public instance constructors of the first type of this full name; null when none.</summary>
    public static ConstructorDetail[]? GetConstructor(string typeName)
    {
        var type = FirstType(typeName) ?? throw new TypeLoadException("Can't find " + typeName);
        var constructors = type.GetConstructors();
        LogCount(constructors.Length);
        if (constructors.Length == 0)
        {
            return null;
        }

        var details = new ConstructorDetail[constructors.Length];
        for (int i = 0; i < details.Length; i++)
        {
            details[i] = new ConstructorDetail(ParameterTypes(constructors[i].GetParameters()));
        }

        return details;
    }

    /// <summary>Method records as JSON objects of their fields in order, with the replies' string rules.</summary>
    internal static string MethodsJson(MethodDetail[] methods)
    {
        var json = new StringBuilder("[");
        for (int i = 0; i < methods.Length; i++)
        {
            json.Append(i > 0 ? "," : "").Append("{\"methodName\":");
            AutoJson.WriteString(json, methods[i].methodName);
            json.Append(",\"returnType\":");
            AutoJson.WriteString(json, methods[i].returnType);
            json.Append(",\"parameterTypes\":");
            AppendNames(json, methods[i].parameterTypes);
            json.Append('}');
        }

        return json.Append(']').ToString();
    }

    internal static string ConstructorsJson(ConstructorDetail[] constructors)
    {
        var json = new StringBuilder("[");
        for (int i = 0; i < constructors.Length; i++)
        {
            json.Append(i > 0 ? "," : "").Append("{\"parameterTypes\":");
            AppendNames(json, constructors[i].parameterTypes);
            json.Append('}');
        }

        return json.Append(']').ToString();
    }

    private static MethodDetail[]? Details(MethodInfo[] methods)
    {
        LogCount(methods.Length);
        if (methods.Length == 0)
        {
            return null;
        }

        var details = new MethodDetail[methods.Length];
        for (int i = 0; i < details.Length; i++)
        {
            details[i] = new MethodDetail(methods[i].Name, methods[i].ReturnType.Name, ParameterTypes(methods[i].GetParameters()));
        }

        return details;
    }

    private static void LogCount(int count) =>
        EngineLog.Info("Reflection Methods Length: " + count.ToString(CultureInfo.InvariantCulture));

    private static string[]? ParameterTypes(ParameterInfo[] parameters)
    {
        if (parameters.Length == 0)
        {
            return null;
        }

        var names = new string[parameters.Length];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = parameters[i].ParameterType.FullName ?? parameters[i].ParameterType.Name;
        }

        return names;
    }

    private static void AppendNames(StringBuilder json, string[]? names)
    {
        if (names is null)
        {
            json.Append("null");
            return;
        }

        json.Append(AutoJson.StringArray(names));
    }
}
