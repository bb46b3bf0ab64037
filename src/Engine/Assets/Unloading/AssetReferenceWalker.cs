using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// Finds the assets that an object reaches through its fields: directly, in arrays, lists and dictionaries, and
/// in plain nested objects, and on through the fields of each asset found (a sprite reaches its texture).
/// Other scene objects and components are not followed: they are roots of their own while they live.
/// </summary>
internal sealed class AssetReferenceWalker
{
    /// <summary>How deep plain nested objects are followed from a root or an asset.</summary>
    private const int MaximumNesting = 8;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fieldsByType = new();
    private static readonly ConcurrentDictionary<Type, bool> _plainStructs = new();

    private readonly HashSet<object> _visited = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Asset> _assetsToWalk = new();

    public HashSet<Asset> Reached { get; } = new(ReferenceEqualityComparer.Instance);

    public void Walk(object root)
    {
        if (root is Asset asset)
        {
            Reach(asset);
        }
        else
        {
            WalkFields(root, 0);
        }

        while (_assetsToWalk.TryPop(out Asset? next))
        {
            WalkFields(next, 0);
        }
    }

    private void Reach(Asset asset)
    {
        if (!asset.IsDestroyed && Reached.Add(asset))
        {
            _assetsToWalk.Push(asset);
        }
    }

    private void WalkValue(object? value, int depth)
    {
        switch (value)
        {
            case null or string or Delegate or Type:
                return;
            case Asset asset:
                Reach(asset);
                return;
            case EngineObject:
                return;
        }

        if (depth >= MaximumNesting || !_visited.Add(value!))
        {
            return;
        }

        if (value is IDictionary dictionary)
        {
            foreach (DictionaryEntry pair in dictionary)
            {
                WalkValue(pair.Key, depth + 1);
                WalkValue(pair.Value, depth + 1);
            }
        }
        else if (value is IEnumerable sequence)
        {
            if (!HoldsPlainData(value.GetType()))
            {
                foreach (object? element in sequence)
                {
                    WalkValue(element, depth + 1);
                }
            }
        }
        else
        {
            WalkFields(value!, depth + 1);
        }
    }

    private void WalkFields(object owner, int depth)
    {
        foreach (FieldInfo field in FieldsOf(owner.GetType()))
        {
            WalkValue(field.GetValue(owner), depth);
        }
    }

    /// <summary>The instance fields, of the type and its bases, that can lead to an asset.</summary>
    private static FieldInfo[] FieldsOf(Type type) => _fieldsByType.GetOrAdd(type, static type =>
    {
        var fields = new List<FieldInfo>();
        for (Type? current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly;
            foreach (FieldInfo field in current.GetFields(Flags))
            {
                if (!IsPlainData(field.FieldType) && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });

    /// <summary>A collection whose element types cannot hold an asset, such as a list of numbers.</summary>
    private static bool HoldsPlainData(Type type)
    {
        if (type.IsArray || !type.IsGenericType)
        {
            return IsPlainData(type);
        }

        foreach (Type argument in type.GetGenericArguments())
        {
            if (!IsPlainData(argument))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Types that cannot hold an asset: numbers, strings, structs made only of such (vectors, colours, vertices),
    /// and arrays of them.
    /// </summary>
    private static bool IsPlainData(Type type)
    {
        if (type.IsArray)
        {
            return IsPlainData(type.GetElementType()!);
        }

        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal))
        {
            return true;
        }

        return type.IsValueType && _plainStructs.GetOrAdd(type, static type =>
        {
            const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (FieldInfo field in type.GetFields(Flags))
            {
                if (field.FieldType == type || !IsPlainData(field.FieldType))
                {
                    return false;
                }
            }

            return true;
        });
    }
}
