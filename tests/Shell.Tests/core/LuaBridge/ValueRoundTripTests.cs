/*
 * Finds the shell's exported types by reflection and, from Lua, reads each writable member and
 * assigns the same value back. One test does so on instances of component types, the other on
 * static members through their Lua tables. WritableMembers and WritableStatics choose the members,
 * and refusals are gathered in a list so that one run reports them all. Types added to the
 * assembly are picked up without a change here.
 */
using System.Reflection;
using Vamtquist.Scripting;

namespace Vamtquist.Tests.Core.LuaBridge;

/// <summary>Every value a script reads from a member of the shell's types can be written back to it.</summary>
public sealed class ValueRoundTripTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryPropertyOfAComponentTakesBackTheValueItGave()
    {
        using var lua = new LuaState();
        var refused = new List<string>();
        int checkedMembers = 0;
        foreach (Type type in typeof(GameEnv).Assembly.GetTypes())
        {
            // Keeps to exported components that can be created: abstract types and open generic
            // types have no instances.
            if (type.GetCustomAttribute<LuaExportAttribute>() is null || !type.IsSubclassOf(typeof(Component)) || type.IsAbstract
                || type.IsGenericTypeDefinition)
            {
                continue;
            }

            Component component;
            try
            {
                component = new SceneObject("probe " + type.Name).AddComponent(type);
            }
            catch (Exception)
            {
                // A type that cannot be built on a bare scene object is passed over and its
                // members are not counted.
                continue;
            }

            lua.SetGlobal("probe", component);
            foreach (string member in WritableMembers(type))
            {
                checkedMembers++;
                // With two dollar signs only double braces are filled in. pcall catches an error
                // from the read or the write, and the script returns "" for success; Lua counts an
                // empty string as true, so the "and/or" form does pick it.
                object?[] result = lua.DoString($$"""
                    local ok, err = pcall(function() local v = probe["{{member}}"]; probe["{{member}}"] = v end)
                    return ok and "" or tostring(err)
                    """);
                if (result[0] is string { Length: > 0 } error)
                {
                    refused.Add($"{type.Name}.{member}: {error}");
                }
            }
        }

        Assert.Empty(refused);
        // Guards against passing with nothing checked, for example if most types were skipped
        // above.
        Assert.True(checkedMembers > 100, checkedMembers + " members");
    }

    [Fact]
    public void EveryStaticPropertyAndFieldTakesBackTheValueItGave()
    {
        using var lua = new LuaState();
        var refused = new List<string>();
        // Listed once, so the loop and the count at the end use the same members.
        var statics = WritableStatics().ToList();
        foreach (var (table, member) in statics)
        {
            // The table is pasted in as a Lua expression, so its dotted path is followed; the
            // member is used as a string key.
            object?[] result = lua.DoString($$"""
                local ok, err = pcall(function() local t = {{table}}; local v = t["{{member}}"]; t["{{member}}"] = v end)
                return ok and "" or tostring(err)
                """);
            if (result[0] is string { Length: > 0 } error)
            {
                refused.Add($"{table}.{member}: {error}");
            }
        }

        Assert.Empty(refused);
        Assert.True(statics.Count > 100, statics.Count + " members");
    }

    private static IEnumerable<string> WritableMembers(Type type)
    {
        foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Both accessors must be public, and indexers are left out because they cannot be read
            // by name alone. Inherited properties are included.
            if (property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true && property.GetIndexParameters().Length == 0)
            {
                yield return property.Name;
            }
        }

        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly)
            {
                yield return field.Name;
            }
        }
    }

    private static IEnumerable<(string Table, string Member)> WritableStatics()
    {
        foreach (Type type in typeof(GameEnv).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<LuaExportAttribute>() is not { } export || type.IsNested || type.IsGenericTypeDefinition)
            {
                continue;
            }

            // The export may name its table and its entry; without either, a type X is reached as
            // Shell.X.
            string table = (export.Table ?? "Shell") + "." + (export.Name ?? type.Name);
            foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true && property.GetIndexParameters().Length == 0)
                {
                    yield return (table, property.Name);
                }
            }

            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // IsInitOnly covers readonly fields but is false for constants, which IsLiteral
                // leaves out.
                if (!field.IsInitOnly && !field.IsLiteral)
                {
                    yield return (table, field.Name);
                }
            }
        }
    }
}
