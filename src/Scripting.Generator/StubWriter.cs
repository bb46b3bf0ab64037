/*
 * Describes an exported type to a Lua editor as annotation text, which BindingGenerator joins with
 * that of the other types. Write goes from the class line through fields and constructor to the
 * table, then writes a stub function for each method group. LuaType translates the C# types on the
 * way, calling itself for element types and using IsExported and LuaName for types that have a
 * class of their own.
 */
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Vamtquist.Scripting.Generator;

/// <summary>Writes the editor annotations of one exported type: a class, its fields and its functions.</summary>
internal static class StubWriter
{
    /// <summary>
    /// The order of lines matters: annotations belong to the statement right below them, so nothing
    /// may come between a block and its table or function.
    /// </summary>
    public static string Write(TypeModel model)
    {
        string name = model.Table + "." + model.LuaName;
        var text = new StringBuilder();
        INamedTypeSymbol? baseType = model.Type.BaseType;
        // Only the direct base type is considered; when it is not exported, the class line names
        // no parent.
        string inherits = baseType is not null && IsExported(baseType) ? " : " + LuaName(baseType) : "";
        text.AppendLine($"---@class {name}{inherits}");
        // Enum members are typed as integer, in line with what LuaType gives for an enum.
        foreach (IFieldSymbol field in model.EnumValues)
        {
            text.AppendLine($"---@field {field.Name} integer");
        }

        foreach (ValueMember value in model.Values)
        {
            text.AppendLine($"---@field {value.Name} {LuaType(value.Type)}");
        }

        if (model.Constructors.Count > 0)
        {
            string parameters = string.Join(", ", model.Constructors[0].Parameters.Select(p => LuaType(p.Type)));
            text.AppendLine($"---@overload fun({parameters}): {name}");
        }

        text.AppendLine($"{name} = {{}}");
        foreach (MethodGroupModel group in model.Methods)
        {
            // The first overload supplies the full signature and the rest become overload lines
            // above it, so a group must hold at least one method.
            IMethodSymbol method = group.Overloads[0];
            foreach (IMethodSymbol other in group.Overloads.Skip(1))
            {
                string overload = string.Join(", ", other.Parameters.Where(p => p.RefKind != RefKind.Out)
                    .Select(p => $"{Safe(p.Name)}: {LuaType(p.Type)}"));
                text.AppendLine($"---@overload fun({(group.IsStatic ? "" : "self, ")}{overload})");
            }

            foreach (IParameterSymbol parameter in method.Parameters.Where(p => p.RefKind != RefKind.Out))
            {
                string optional = parameter.HasExplicitDefaultValue ? "?" : "";
                string parameterName = parameter.IsParams ? "..." : Safe(parameter.Name);
                ITypeSymbol type = parameter.IsParams && parameter.Type is IArrayTypeSymbol array ? array.ElementType : parameter.Type;
                text.AppendLine($"---@param {parameterName}{optional} {LuaType(type)}");
            }

            if (!method.ReturnsVoid)
            {
                text.AppendLine($"---@return {LuaType(method.ReturnType)}");
            }

            // These are extra Lua results, in the order OverloadWriter pushes them. A bool method
            // with (string key, out int value) gets the returns boolean and integer value, and
            // only key as a parameter.
            foreach (IParameterSymbol parameter in method.Parameters.Where(p => p.RefKind is RefKind.Out or RefKind.Ref))
            {
                text.AppendLine($"---@return {LuaType(parameter.Type)} {Safe(parameter.Name)}");
            }

            string names = string.Join(", ", method.Parameters.Where(p => p.RefKind != RefKind.Out)
                .Select(p => p.IsParams ? "..." : Safe(p.Name)));
            // The colon form gives an instance function its self implicitly, so self is not among
            // the names.
            text.AppendLine($"function {name}{(group.IsStatic ? "." : ":")}{group.Name}({names}) end");
        }

        text.AppendLine();
        return text.ToString();
    }

    /// <summary>
    /// A reserved word as a parameter name would keep the stub from parsing, so end becomes end_.
    /// The change stays in the stubs; the glue passes arguments by their C# names.
    /// </summary>
    private static string Safe(string name) => name is "end" or "function" or "local" or "repeat" or "until" or
        "then" or "elseif" or "nil" or "not" or "and" or "or" or "in" or "goto" ? name + "_" : name;

    /// <summary>
    /// The dot in the prefix test keeps out a namespace that merely begins with the same letters,
    /// such as Vamtquist.EngineTools. BindingGenerator picks its default table by the same rule, so
    /// the two must change together.
    /// </summary>
    private static bool IsEngine(ITypeSymbol type) =>
        type.ContainingNamespace?.ToDisplayString() is { } ns && (ns == "Vamtquist.Engine" || ns.StartsWith("Vamtquist.Engine."));

    /// <summary>
    /// An engine type needs no attribute, only public access; types elsewhere count only when they
    /// are marked.
    /// </summary>
    private static bool IsExported(ITypeSymbol type) =>
        type.GetAttributes().Any(a => a.AttributeClass?.Name == "LuaExportAttribute") ||
        IsEngine(type) && type.DeclaredAccessibility == Accessibility.Public;

    private static string LuaName(ITypeSymbol type) => (IsEngine(type) ? "Engine." : "Shell.") + type.Name;

    private static string LuaType(ITypeSymbol type)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean:
                return "boolean";
            case SpecialType.System_String:
            case SpecialType.System_Char:
                return "string";
            case SpecialType.System_Single:
            case SpecialType.System_Double:
            case SpecialType.System_Decimal:
                return "number";
            case SpecialType.System_Byte:
            case SpecialType.System_SByte:
            case SpecialType.System_Int16:
            case SpecialType.System_UInt16:
            case SpecialType.System_Int32:
            case SpecialType.System_UInt32:
            case SpecialType.System_Int64:
            case SpecialType.System_UInt64:
                return "integer";
            case SpecialType.System_Object:
                return "any";
        }

        // The first matching arm wins, so the order counts. Enums and delegates come first: an
        // exported enum is still a number to Lua, and a generic delegate must not reach the
        // collection arms. Those go by name, so SortedDictionary and HashSet match too. A List of
        // Dictionary<string, int> becomes table<string, integer>[], and int? becomes integer?.
        return type switch
        {
            { TypeKind: TypeKind.Enum } => "integer",
            { TypeKind: TypeKind.Delegate } => "function",
            IArrayTypeSymbol array => LuaType(array.ElementType) + "[]",
            INamedTypeSymbol { IsGenericType: true } generic when generic.Name is "List" or "IList" or "IReadOnlyList" or "IEnumerable" =>
                LuaType(generic.TypeArguments[0]) + "[]",
            INamedTypeSymbol { IsGenericType: true } generic when generic.Name.Contains("Dictionary") =>
                $"table<{LuaType(generic.TypeArguments[0])}, {LuaType(generic.TypeArguments[1])}>",
            INamedTypeSymbol { IsGenericType: true } generic when generic.Name.Contains("Set") =>
                $"table<{LuaType(generic.TypeArguments[0])}, boolean>",
            INamedTypeSymbol { Name: "Nullable" } nullable => LuaType(nullable.TypeArguments[0]) + "?",
            _ when IsExported(type) => LuaName(type),
            _ => type.Name is "Vector2" or "Vector3" or "Vector4" or "Quaternion" ? "table" : "any",
        };
    }
}
