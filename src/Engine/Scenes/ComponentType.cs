using System.Reflection;

namespace Vamtquist.Engine;

/// <summary>What the engine needs to know of a component type, worked out once per type.</summary>
internal sealed class ComponentType
{
    private static readonly Dictionary<Type, ComponentType> Known = [];

    private ComponentType(Type type)
    {
        Type = type;
        Order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        HasFrame = Overrides(type, nameof(Component.OnFrame));
        HasLateFrame = Overrides(type, nameof(Component.OnLateFrame));
        HasFixedStep = Overrides(type, nameof(Component.OnFixedStep));
        HasStart = Overrides(type, nameof(Component.OnStart));
        var required = new List<Type>();
        foreach (var attribute in type.GetCustomAttributes<RequiresComponentAttribute>())
        {
            required.AddRange(attribute.Types);
        }

        Required = [.. required];
    }

    public Type Type { get; }
    public int Order { get; }
    public bool HasFrame { get; }
    public bool HasLateFrame { get; }
    public bool HasFixedStep { get; }

    /// <summary>
    /// Whether the type has a start call; one without starts at once and never waits in the start queue.
    /// </summary>
    public bool HasStart { get; }
    public Type[] Required { get; }

    public static ComponentType Of(Type type)
    {
        if (!Known.TryGetValue(type, out var info))
        {
            info = new ComponentType(type);
            Known[type] = info;
        }

        return info;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
