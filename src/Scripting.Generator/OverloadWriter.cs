/*
 * Turns one C# overload into the text of two helper functions. Write produces the one that
 * converts the Lua arguments, makes the call and pushes the results; WriteFits produces a test
 * that only tells whether the given arguments suit the overload. Both work on the slots first to
 * last and split the parameters into required and optional by the same rule, so a change to that
 * rule belongs in both. The class keeps no state; all output goes to the body passed in.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Vamtquist.Scripting.Generator;

/// <summary>
/// Writes the call of one overload: its Lua arguments (every parameter but the out ones, in order), defaults for
/// those not given, a params array from the rest, and the result followed by the out and ref values.
/// </summary>
internal static class OverloadWriter
{
    private const string Marshal = "global::Vamtquist.Scripting.LuaMarshal";
    private const string Errors = "global::Vamtquist.Scripting.LuaErrors";

    /// <summary>
    /// A null selfType leaves out the self parameter. The call text is put straight before the
    /// argument list, and constructed names the result type where the method symbol itself reports
    /// void, as a constructor does.
    /// </summary>
    public static void Write(StringBuilder body, string function, string label, IMethodSymbol method,
        string? selfType, string call, string? constructed)
    {
        List<IParameterSymbol> luaParameters = [.. method.Parameters.Where(p => p.RefKind != RefKind.Out)];
        // C# puts parameters with defaults after those without, and params last, so the required
        // ones are exactly the first entries of the list.
        int required = luaParameters.Count(p => !p.HasExplicitDefaultValue && !p.IsParams);
        string self = selfType is null ? "" : $"{selfType} self, ";
        body.AppendLine($"        private static int {function}(nint L, {self}int first, int last)");
        body.AppendLine("        {");
        body.AppendLine("            int argc = last - first + 1;");
        foreach (IParameterSymbol parameter in method.Parameters)
        {
            string type = Full(parameter.Type);
            string name = "a" + parameter.Ordinal;
            // Position counts from 1 among the Lua arguments, while the local is named by the C#
            // ordinal. For (out int a, int b), b is held in a1 but has position 1.
            int position = luaParameters.IndexOf(parameter) + 1;
            if (parameter.RefKind == RefKind.Out)
            {
                body.AppendLine($"            {type} {name} = default;");
            }
            else if (parameter.IsParams && parameter.Type is IArrayTypeSymbol array)
            {
                string element = Full(array.ElementType);
                // The array takes whatever follows the fixed arguments: at position 3 with 5
                // given, its length is 5 - 2 = 3, read from first + 2 on. Max keeps the length at
                // 0 when even the fixed ones were not all given.
                body.AppendLine($"            var {name} = new {element}[global::System.Math.Max(0, argc - {position - 1})];");
                body.AppendLine($"            for (int i = 0; i < {name}.Length; i++)");
                body.AppendLine("            {");
                body.AppendLine($"                if (!{Marshal}.TryGet<{element}>(L, first + {position - 1} + i, out {name}[i]))");
                body.AppendLine("                {");
                body.AppendLine($"                    return {Errors}.BadArgument(L, \"{label}\", {position} + i, \"{Display(array.ElementType)}\", first + {position - 1} + i);");
                body.AppendLine("                }");
                body.AppendLine("            }");
            }
            else
            {
                body.AppendLine($"            {type} {name} = default;");
                // A missing argument is an error for a required type that takes no nil, is left to
                // TryGet for a required one that does, and is skipped for an optional one. For
                // (int a, string b, int c = 5) the tests begin with argc < 1 ||, nothing, and argc
                // >= 3 &&.
                string test = position <= required && TakesNoNil(parameter.Type) ? $"argc < {position} || "
                    : position <= required ? "" : $"argc >= {position} && ";
                body.AppendLine($"            if ({test}!{Marshal}.TryGet<{type}>(L, first + {position - 1}, out {name}))");
                body.AppendLine("            {");
                body.AppendLine($"                return {Errors}.BadArgument(L, \"{label}\", {position}, \"{Display(parameter.Type)}\", first + {position - 1});");
                body.AppendLine("            }");
            }
        }

        bool returns = constructed is not null || !method.ReturnsVoid;
        string resultType = constructed ?? (method.ReturnsVoid ? "" : Full(method.ReturnType));
        int optional = luaParameters.Count - required;
        if (returns)
        {
            body.AppendLine($"            {resultType} result;");
        }

        // One call is written for each number of optional arguments given, since C# fills in a
        // default only when the argument is absent from the call. With 1 required and 2 optional
        // this gives if (argc <= 1), else if (argc <= 2), else; the last has no condition, so
        // result is assigned on every path.
        for (int given = 0; given <= optional; given++)
        {
            string condition = given == optional ? "" : $"if (argc <= {required + given}) ";
            string prefix = given == 0 ? "            " : "            else ";
            if (optional == 0)
            {
                prefix = "            ";
            }

            string arguments = Arguments(method, luaParameters, required + given);
            body.AppendLine($"{prefix}{condition}{(returns ? "result = " : "")}{call}({arguments});");
        }

        int count = 0;
        if (returns)
        {
            body.AppendLine($"            {Marshal}.Push<{resultType}>(L, result);");
            count++;
        }

        // The out and ref values follow the result in declaration order; StubWriter lists its
        // return lines in the same order.
        foreach (IParameterSymbol parameter in method.Parameters.Where(p => p.RefKind is RefKind.Out or RefKind.Ref))
        {
            body.AppendLine($"            {Marshal}.Push<{Full(parameter.Type)}>(L, a{parameter.Ordinal});");
            count++;
        }

        body.AppendLine($"            return {count};");
        body.AppendLine("        }");
    }

    /// <summary>Named arguments, so that any optional parameter past <paramref name="given"/> takes its default.</summary>
    private static string Arguments(IMethodSymbol method, List<IParameterSymbol> luaParameters, int given)
    {
        var arguments = new List<string>();
        foreach (IParameterSymbol parameter in method.Parameters)
        {
            int position = luaParameters.IndexOf(parameter);
            if (position >= given)
            {
                continue;
            }

            string modifier = parameter.RefKind switch
            {
                RefKind.Out => "out ",
                RefKind.Ref => "ref ",
                _ => "",
            };
            arguments.Add($"@{parameter.Name}: {modifier}a{parameter.Ordinal}");
        }

        return string.Join(", ", arguments);
    }

    /// <summary>
    /// The strict flag is passed on to Fits for each argument, and the written function returns at
    /// the first one that does not fit.
    /// </summary>
    public static void WriteFits(StringBuilder body, string function, IMethodSymbol method)
    {
        List<IParameterSymbol> luaParameters = [.. method.Parameters.Where(p => p.RefKind != RefKind.Out)];
        int required = luaParameters.Count(p => !p.HasExplicitDefaultValue && !p.IsParams);
        bool hasParams = luaParameters.Count > 0 && luaParameters[luaParameters.Count - 1].IsParams;
        int fixedCount = hasParams ? luaParameters.Count - 1 : luaParameters.Count;
        // A trailing nil is dropped before counting, so parameters that take nil may be missing.
        while (required > 0 && !TakesNoNil(luaParameters[required - 1].Type))
        {
            // Only the tail is shortened: (int, string, string) falls from 3 to 1, while (string,
            // int) stays at 2.
            required--;
        }

        body.AppendLine($"        private static bool {function}_Fits(nint L, int first, int last, bool strict)");
        body.AppendLine("        {");
        body.AppendLine("            int argc = last - first + 1;");
        // A params array takes any number of further arguments, so the upper limit is written only
        // without one.
        body.AppendLine($"            if (argc < {required}{(hasParams ? "" : $" || argc > {fixedCount}")}) return false;");
        for (int i = 0; i < fixedCount; i++)
        {
            body.AppendLine($"            if (argc > {i} && !{Marshal}.Fits<{Full(luaParameters[i].Type)}>(L, first + {i}, strict)) return false;");
        }

        if (hasParams && luaParameters[fixedCount].Type is IArrayTypeSymbol array)
        {
            body.AppendLine($"            for (int i = first + {fixedCount}; i <= last; i++)");
            body.AppendLine($"                if (!{Marshal}.Fits<{Full(array.ElementType)}>(L, i, strict)) return false;");
        }

        body.AppendLine("            return true;");
        body.AppendLine("        }");
    }

    /// <summary>
    /// Nullable is recognised by its original definition, because a constructed type such as int?
    /// does not carry that special type itself.
    /// </summary>
    private static bool TakesNoNil(ITypeSymbol type) =>
        type.IsValueType && type.OriginalDefinition.SpecialType != SpecialType.System_Nullable_T;

    /// <summary>
    /// Fully qualified names resolve whatever usings or namespace surround the generated code; the
    /// short form of Display is for messages only.
    /// </summary>
    public static string Full(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static string Display(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat);
}
