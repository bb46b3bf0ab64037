/*
 * Converts JSON nodes to .NET values by the type of the member that receives them. ReadMember is
 * the way in for members: it handles events and tree references itself and passes the rest to
 * TryRead, which picks a reader by type. Lists and records come back through ReadValue and
 * ReadMember, so nesting has no special case. A reader that returns false has recorded the fault.
 * Tree references are queued in _pending and set later, which works only because the lists and
 * records holding them are reference types.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vamtquist.Engine.Content;

internal sealed partial class ContentReader
{
    /// <summary>
    /// Reads a member's value and sets it; references to objects of the tree are set once it is built.
    /// </summary>
    private void ReadMember(JsonNode node, object target, SerializedMember member)
    {
        if (typeof(ComponentEvent).IsAssignableFrom(member.Type))
        {
            // Listeners are added to the event the object already has, and a new event is made
            // only when there is none.
            var existing = member.Get(target) as ComponentEvent;
            var componentEvent = existing ?? (ComponentEvent)Activator.CreateInstance(member.Type)!;
            ReadListeners(node, componentEvent);
            member.Set(target, componentEvent);
            return;
        }

        // Only a text is a path. A JSON null goes on to TryRead, which clears the member, and
        // other kinds get their fault there.
        if (IsTreeReference(member.Type) && node.Kind == JsonKind.String)
        {
            _pending.Add(new PendingReference(node, member.Type, value => member.Set(target, value)));
            return;
        }

        // After a fault the member is not set and keeps the value its constructor gave it.
        if (TryRead(node, member.Type, out var value))
        {
            member.Set(target, value);
        }
    }

    /// <summary>Reads a value of the type; on a fault it records it and gives the type's default.</summary>
    public object? ReadValue(JsonNode node, Type type) =>
        TryRead(node, type, out var value) ? value : (type.IsValueType ? Activator.CreateInstance(type) : null);

    /// <summary>
    /// The order of the tests matters: null is settled before Nullable is unwrapped, and the
    /// special classes come before the general record case. A type that matches nothing, such as a
    /// dictionary, ends at the last fault.
    /// </summary>
    private bool TryRead(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node.Kind == JsonKind.Null)
        {
            // An int? takes null, an int does not.
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            {
                Fail(node, $"{TypeName(type)} cannot be null.");
                return false;
            }

            return true;
        }

        var inner = Nullable.GetUnderlyingType(type) ?? type;
        if (inner == typeof(string))
        {
            return Expect(node, JsonKind.String, "a text", out value, () => node.Text);
        }

        if (inner == typeof(bool))
        {
            return Expect(node, JsonKind.Boolean, "true or false", out value, () => node.Boolean);
        }

        if (inner.IsEnum)
        {
            return TryReadEnum(node, inner, out value);
        }

        if (inner.IsPrimitive || inner == typeof(decimal))
        {
            return TryReadNumber(node, inner, out value);
        }

        if (typeof(Asset).IsAssignableFrom(inner))
        {
            value = ReadAsset(node, inner);
            // While checking, ReadAsset returns null for an asset that exists as well, so null
            // counts as success here; a missing one has already been reported.
            return value is not null || options.IsChecking;
        }

        // ReadMember and TryReadList queue their texts before calling here. What is left is a node
        // of another kind, or a text inside a struct, where a later set would reach only the box
        // and not the copy stored in the member.
        if (IsTreeReference(inner))
        {
            Fail(node, $"A reference to {TypeName(inner)} is a path inside the tree, such as \"Body/Head\".");
            return false;
        }

        if (ListElementType(inner) is { } element)
        {
            return TryReadList(node, inner, element, out value);
        }

        if (inner.IsValueType)
        {
            return TryReadStruct(node, inner, out value);
        }

        if (IsRecord(inner))
        {
            return TryReadRecord(node, inner, out value);
        }

        Fail(node, $"Fields of type {TypeName(inner)} cannot be written in content.");
        return false;
    }

    /// <summary>
    /// The delegate runs only once the kind matches.
    /// </summary>
    private bool Expect(JsonNode node, JsonKind kind, string what, out object? value, Func<object> read)
    {
        if (node.Kind != kind)
        {
            Fail(node, $"Expected {what}, not {node.Describe()}.");
            value = null;
            return false;
        }

        value = read();
        return true;
    }

    private bool TryReadEnum(JsonNode node, Type type, out object? value)
    {
        value = null;
        // A whole number is taken without comparing it to the names, so 3 can stand for the flags
        // 1 and 2 together. A fraction, or a number beyond a long, falls through to the fault.
        if (node.Kind == JsonKind.Number
            && long.TryParse(node.NumberText, CultureInfo.InvariantCulture, out long number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }

        // Enum.TryParse also accepts digits in a text, such as "3" or "-3"; the test of the first
        // character refuses those. It runs only after a successful parse, so the text is not empty
        // when it is indexed.
        if (node.Kind == JsonKind.String && Enum.TryParse(type, node.Text, ignoreCase: false, out value)
            && !char.IsAsciiDigit(node.Text.TrimStart('-')[0]))
        {
            return true;
        }

        Fail(node, $"\"{(node.Kind == JsonKind.String ? node.Text : node.NumberText)}\" is no {type.Name}: "
            + $"one of {string.Join(", ", Enum.GetNames(type))}.");
        // TryParse may have set a value before the digit test refused it.
        value = null;
        return false;
    }

    private bool TryReadNumber(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node.Kind != JsonKind.Number)
        {
            Fail(node, $"Expected a number, not {node.Describe()}.");
            return false;
        }

        try
        {
            if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            {
                value = Convert.ChangeType(node.Number, type, CultureInfo.InvariantCulture);
                // Converting a double that is too large to float gives infinity instead of
                // throwing, so 1e39 has to be caught by hand. The throw shares the message of the
                // catch below; decimal throws by itself.
                if (value is float single && !float.IsFinite(single) || !double.IsFinite(node.Number))
                {
                    throw new OverflowException();
                }

                return true;
            }

            // Whole numbers are parsed from the text, since a double is exact only up to 2^53 and
            // would turn 9007199254740993 into 9007199254740992. 2.0 and 1e3 count as whole, 2.5
            // does not.
            if (!decimal.TryParse(node.NumberText, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
                || exact != decimal.Truncate(exact))
            {
                Fail(node, $"Expected a whole number for {TypeName(type)}, not {node.NumberText}.");
                return false;
            }

            // Throws when the value does not fit, as 300 for a byte. A char is primitive too, but
            // has no conversion from decimal, hence the InvalidCastException in the filter.
            value = Convert.ChangeType(exact, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is OverflowException or InvalidCastException)
        {
            Fail(node, $"{node.NumberText} does not fit in {TypeName(type)}.");
            return false;
        }
    }

    private bool TryReadList(JsonNode node, Type type, Type element, out object? value)
    {
        value = null;
        if (node.Kind != JsonKind.Array)
        {
            Fail(node, $"Expected a list, not {node.Describe()}.");
            return false;
        }

        // A List of the element type also satisfies each list interface that ListElementType
        // accepts; only arrays need a further step.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in node.Items)
        {
            if (IsTreeReference(element) && item.Kind == JsonKind.String)
            {
                // The null holds the place, so the reference lands at its own index and the items
                // after it do not shift.
                int index = list.Add(null);
                _pending.Add(new PendingReference(item, element, found => list[index] = found));
            }
            else
            {
                // A faulty item is replaced by its type's default and the list still succeeds, so
                // one bad entry does not hide faults in the next.
                list.Add(ReadValue(item, element));
            }
        }

        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);

            // Tree references in an array are set into the list; copy them over once they are known.
            if (IsTreeReference(element))
            {
                // Queued after the element entries, and ResolvePending goes in order, so the list
                // is full when it is copied. For ["A", "B"] the array holds two nulls until then.
                _pending.Add(new PendingReference(node, element, _ => list.CopyTo(array, 0), IsCopyOnly: true));
            }

            value = array;
            return true;
        }

        value = list;
        return true;
    }

    /// <summary>
    /// An unknown key or a bad value is recorded but does not fail the record, which is returned
    /// with the members that could be read.
    /// </summary>
    private bool TryReadRecord(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node.Kind != JsonKind.Object)
        {
            Fail(node, $"Expected an object for {TypeName(type)}, not {node.Describe()}.");
            return false;
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var (key, child) in node.Members)
        {
            if (SerializedMember.FindSettable(type, key, out bool isExtra) is { } member)
            {
                // Going through ReadMember lets a record hold events and tree references as well;
                // the callback keeps this same instance and fills it later.
                ReadMember(child, record, member);
                // Members that FindSettable marks as extra are noted for this instance, even when
                // their value had a fault.
                if (isExtra)
                {
                    ContentSetProperties.Record(record, member);
                }
            }
            else
            {
                Fail(child, $"{TypeName(type)} has no field \"{key}\".");
            }
        }

        value = record;
        return true;
    }

    /// <summary>
    /// Gives the element type of an array, a List or one of four list interfaces, and null for
    /// anything else. The definition is compared exactly, so a class derived from List does not
    /// count.
    /// </summary>
    private static Type? ListElementType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }

        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(ICollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    /// <summary>A plain class of data: not an engine object, and made without arguments.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && !typeof(EngineObject).IsAssignableFrom(type)
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not null;

    /// <summary>
    /// EngineObject itself is not included, so a member declared with that type cannot be written
    /// in content.
    /// </summary>
    private static bool IsTreeReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    /// <summary>
    /// Writes generic types as in source, recursing into the arguments: the runtime name List`1
    /// becomes List&lt;Int32&gt;.
    /// </summary>
    private static string TypeName(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>"
        : type.Name;

    /// <summary>
    /// Gives an empty text for a JSON null, which is no fault, and for a node of the wrong kind,
    /// which is.
    /// </summary>
    private string ReadText(JsonNode node) => ReadValue(node, typeof(string)) as string ?? "";

    /// <summary>
    /// Gives false after a fault; null is a fault here, since bool is a value type.
    /// </summary>
    private bool ReadBoolean(JsonNode node) => ReadValue(node, typeof(bool)) is true;
}
