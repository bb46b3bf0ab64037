/*
 * Builds value types such as vectors and colours from the forms content may write them in.
 * TryReadStruct picks the form by the node's kind: lists and hex colours go to TryConstruct, which
 * chooses a constructor by reflection, and objects go to TryReadStructMembers, which sets fields
 * and properties by name through TryRead and so may nest. A false result means the value must not
 * be used and a fault has been recorded, except from TryParseHex, which leaves the reporting to
 * its caller.
 */
using System.Globalization;
using System.Reflection;

namespace Vamtquist.Engine.Content;

internal sealed partial class ContentReader
{
    /// <summary>
    /// Reads a value type: a list of numbers for its constructor ([x, y, z] for a vector, [r, g, b, a] for a
    /// colour), an object of its fields or properties by name, "#RRGGBB" or "#RRGGBBAA" for a type made of four
    /// numbers, or a text that a parser registered with <see cref="ContentValues"/> takes.
    /// </summary>
    private bool TryReadStruct(JsonNode node, Type type, out object? value)
    {
        value = null;
        switch (node.Kind)
        {
            case JsonKind.Array:
                // The items are read only after a constructor is chosen, so a list of the wrong
                // length gives one fault about its count and none about its items.
                return TryConstruct(node, type, node.Items.Count, i => NumberOf(node.Items[i]), out value);
            // A registered parser comes before the hex form, so it also receives texts that start
            // with '#'. Only its FormatException becomes a fault; other exceptions pass through.
            case JsonKind.String when ContentValues.FindParser(type) is { } parser:
                try
                {
                    value = parser(node.Text);
                    return true;
                }
                catch (FormatException exception)
                {
                    Fail(node, $"\"{node.Text}\" is no {type.Name}: {exception.Message}");
                    return false;
                }

            // Four channels are passed even for "#RRGGBB", so a type whose constructors take at
            // most three numbers is refused. Malformed hex falls through to the default case.
            case JsonKind.String when node.Text.StartsWith('#') && TryParseHex(node.Text, out var channels):
                return TryConstruct(node, type, 4, i => channels[i], out value);
            case JsonKind.Object:
                return TryReadStructMembers(node, type, out value);
            default:
                Fail(node, $"Expected {type.Name} as a list of numbers or an object, not {node.Describe()}.");
                return false;
        }
    }

    /// <summary>
    /// Calls the numeric constructor that fits the count best: one of exactly that many parameters, then one whose
    /// further parameters have defaults, then (for two or more numbers) the shortest longer one with zeros after.
    /// </summary>
    private bool TryConstruct(JsonNode node, Type type, int count, Func<int, double?> argument, out object? value)
    {
        value = null;
        ConstructorInfo? best = null;
        int bestRank = int.MaxValue;
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            // A constructor with too few parameters is passed over, so that no written number is
            // dropped.
            if (parameters.Length < count || !AllNumeric(parameters))
            {
                continue;
            }

            // The lowest rank wins, and the first found wins a tie. For two numbers, (x, y) ranks
            // 0, (x, y, z = 0) ranks 3 and (x, y, z) ranks 103, so [1, 2] for a Vector3 becomes
            // (1, 2, 0). A single number is not padded with zeros: int.MaxValue is never below
            // bestRank.
            int rank = parameters.Length == count ? 0
                : Required(parameters) <= count ? parameters.Length
                : count >= 2 ? 100 + parameters.Length
                : int.MaxValue;
            if (rank < bestRank)
            {
                best = constructor;
                bestRank = rank;
            }
        }

        if (best is null)
        {
            Fail(node, $"{type.Name} is not made of {count} numbers.");
            return false;
        }

        var chosen = best.GetParameters();
        var arguments = new object?[chosen.Length];
        for (int i = 0; i < chosen.Length; i++)
        {
            // Null has two meanings: within the count, NumberOf has already recorded a fault and
            // the construction stops; beyond it, the parameter's own default is used.
            double? number = i < count ? argument(i) : chosen[i].HasDefaultValue ? null : 0;
            if (i < count && number is null)
            {
                return false;
            }

            // Reflection does not narrow a double to a float, int or byte by itself, so each
            // number is converted to the exact parameter type.
            arguments[i] = number is { } n
                ? Convert.ChangeType(n, chosen[i].ParameterType, CultureInfo.InvariantCulture)
                : chosen[i].DefaultValue;
        }

        value = best.Invoke(arguments);
        return true;
    }

    private bool TryReadStructMembers(JsonNode node, Type type, out object? value)
    {
        // The struct stays boxed while it is filled, because SetValue on an unboxed variable would
        // change only a temporary copy. Members that are not named keep what the new instance
        // holds.
        object boxed = Activator.CreateInstance(type)!;
        bool ok = true;
        foreach (var (key, child) in node.Members)
        {
            // Case is ignored, so "x" finds the field X. A property is looked for only when no
            // field has the name.
            var field = type.GetField(key, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
            var property = field is null
                ? type.GetProperty(key, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase)
                : null;
            if (field is not null && TryRead(child, field.FieldType, out var fieldValue))
            {
                field.SetValue(boxed, fieldValue);
            }
            else if (property is { CanWrite: true } && TryRead(child, property.PropertyType, out var propertyValue))
            {
                property.SetValue(boxed, propertyValue);
            }
            else
            {
                // A member that exists but failed to read has recorded its own fault. The loop
                // goes on, so later members are checked too.
                if (field is null && property is not { CanWrite: true })
                {
                    Fail(child, $"{type.Name} has no field \"{key}\".");
                }

                ok = false;
            }
        }

        value = boxed;
        return ok;
    }

    private double? NumberOf(JsonNode node)
    {
        // The range is that of a float even when the parameter is a double: 1e39 is finite as a
        // double but becomes infinity as a float, and is refused.
        if (node.Kind == JsonKind.Number && double.IsFinite(node.Number) && float.IsFinite((float)node.Number))
        {
            return node.Number;
        }

        if (node.Kind == JsonKind.Number)
        {
            Fail(node, $"{node.NumberText} is out of range.");
            return null;
        }

        Fail(node, $"Expected a number, not {node.Describe()}.");
        return null;
    }

    private static bool AllNumeric(ParameterInfo[] parameters)
    {
        foreach (var parameter in parameters)
        {
            var type = parameter.ParameterType;
            if (type != typeof(float) && type != typeof(double) && type != typeof(int) && type != typeof(byte))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Counts the parameters without a default: (x, y, z = 0) gives 2.
    /// </summary>
    private static int Required(ParameterInfo[] parameters)
    {
        int required = 0;
        foreach (var parameter in parameters)
        {
            required += parameter.HasDefaultValue ? 0 : 1;
        }

        return required;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA" as four channels from 0 to 1; alpha is 1 when left out.</summary>
    private static bool TryParseHex(string text, out double?[] channels)
    {
        // Six digits fill only the first three channels, which leaves this alpha of 1 in place.
        channels = [0, 0, 0, 1];
        var digits = text.AsSpan(1);
        if (digits.Length is not (6 or 8))
        {
            return false;
        }

        for (int i = 0; i < digits.Length / 2; i++)
        {
            var pair = digits.Slice(i * 2, 2);
            if (!byte.TryParse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out byte b))
            {
                return false;
            }

            // "#FF8000" gives 255, 128 and 0, so 1, about 0.502 and 0.
            channels[i] = b / 255.0;
        }

        return true;
    }
}
