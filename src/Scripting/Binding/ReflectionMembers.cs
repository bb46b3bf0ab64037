/*
 * Reads, writes and calls members of C# objects by reflection when Lua asks for them by name.
 * Index pushes the value of a property or field; for a method it pushes a closure carrying a group
 * id, which Call later uses to find the MethodGroup and invoke it. NewIndex converts the value at
 * index 3 and stores it. Lookups and groups are cached for the whole process, and exceptions are
 * handed to LuaErrors.Raise rather than left to escape into C.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// The slower path for members that have no generated glue: objects of types without the export attribute,
/// generic methods (type arguments given by name, as in <c>obj:GetComponent("Npc")</c>) and inherited members.
/// </summary>
internal static unsafe class ReflectionMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConcurrentDictionary<(Type, string), MemberInfo[]> Members = new();
    /// <summary>
    /// An id is a position in this list. Groups are only ever appended, so ids held by Lua closures
    /// stay valid; the lock on this list covers GroupIds as well.
    /// </summary>
    private static readonly List<MethodGroup> Groups = [];
    private static readonly Dictionary<(Type, string), int> GroupIds = [];

    /// <summary>
    /// A name that matches nothing is cached too, as an empty array. The flags find inherited
    /// instance members but not inherited static ones.
    /// </summary>
    public static MemberInfo[] Find(Type type, string name) =>
        Members.GetOrAdd((type, name), key => key.Item1.GetMember(key.Item2, Public));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int Index(nint l)
    {
        string member = "?";
        try
        {
            ObjectTranslator.TryRead(l, 1, out object? target);
            member = LuaText.Read(l, 2) ?? "";
            if (target is null)
            {
                LuaApi.PushNil(l);
                return 1;
            }

            MemberInfo[] found = Find(target.GetType(), member);
            // The first match decides the kind of member. For an overloaded method any overload
            // will do, since GroupId gathers them all.
            switch (found.FirstOrDefault())
            {
                case PropertyInfo property when property.GetIndexParameters().Length == 0 && property.CanRead:
                    ValueConverter.Push(l, property.GetValue(property.GetMethod!.IsStatic ? null : target));
                    return 1;
                case FieldInfo field:
                    ValueConverter.Push(l, field.GetValue(field.IsStatic ? null : target));
                    return 1;
                case MethodInfo:
                    // The native function is the same for all methods, so the closure carries the
                    // group id as its upvalue to tell them apart.
                    LuaApi.PushInteger(l, GroupId(target.GetType(), member));
                    LuaApi.PushCClosure(l, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Call, 1);
                    return 1;
                // Unknown names, indexers, events and write-only properties read as nil instead of
                // raising an error.
                default:
                    LuaApi.PushNil(l);
                    return 1;
            }
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, member);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int NewIndex(nint l)
    {
        string member = "?";
        try
        {
            ObjectTranslator.TryRead(l, 1, out object? target);
            member = LuaText.Read(l, 2) ?? "";
            // When index 1 holds no live object the lookup runs on object, finds nothing writable,
            // and ends in the error below.
            Type type = target?.GetType() ?? typeof(object);
            switch (Find(type, member).FirstOrDefault())
            {
                case PropertyInfo { CanWrite: true } property:
                    property.SetValue(target, Convert(l, 3, property.PropertyType, $"{type.Name}.{member}"));
                    return 0;
                // Readonly and const fields fail this pattern and fall through to the error.
                case FieldInfo { IsInitOnly: false, IsLiteral: false } field:
                    field.SetValue(target, Convert(l, 3, field.FieldType, $"{type.Name}.{member}"));
                    return 0;
                default:
                    return LuaErrors.Raise(l, $"'{type.Name}' has no writable member '{member}'");
            }
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, member);
        }
    }

    /// <summary>
    /// Throws instead of returning a flag; NewIndex catches it and raises it in Lua. A table given
    /// to an int property Health of Npc is reported with 'Npc.Health' and "Int32 expected".
    /// </summary>
    private static object? Convert(nint l, int index, Type type, string member)
    {
        if (!ValueConverter.TryConvert(l, index, type, out object? value))
        {
            throw new ArgumentException($"bad value for '{member}' ({type.Name} expected, got {LuaText.TypeName(l, index)})");
        }

        return value;
    }

    private static int GroupId(Type type, string name)
    {
        lock (Groups)
        {
            if (!GroupIds.TryGetValue((type, name), out int id))
            {
                id = Groups.Count;
                Groups.Add(new MethodGroup(type, name, Find(type, name).OfType<MethodInfo>().ToArray()));
                GroupIds[(type, name)] = id;
            }

            return id;
        }
    }

    /// <summary>Calls a method group found by reflection; the object comes first, as in a colon call.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Call(nint l)
    {
        int isNumber;
        // One below the registry index is the pseudo-index of the first upvalue, where Index put
        // the group id.
        int id = (int)LuaApi.ToIntegerX(l, LuaApi.RegistryIndex - 1, &isNumber);
        MethodGroup group;
        // Another thread may be growing the list, so the read takes the lock. It is released
        // before Invoke, so a long call does not hold up other threads that look up groups.
        lock (Groups)
        {
            group = Groups[id];
        }

        try
        {
            return group.Invoke(l);
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, group.Member);
        }
    }
}
