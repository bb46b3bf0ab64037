/*
 * Builds C# source text for the functions through which Lua reads and writes a type's values and
 * changes its event handlers. WriteValue and WriteEvent append whole functions to the body and add
 * a matching call to the registration list, so a function and its registration must agree on the
 * name. Open starts a function inside a try block, the writer fills it in, and Close ends it;
 * WriteSelf goes between the two, for instance members only.
 */
using System.Collections.Generic;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Vamtquist.Scripting.Generator;

/// <summary>Writes the glue of properties, fields and events: a getter, a setter, or an add and a remove.</summary>
internal static class MemberWriter
{
    private const string Marshal = "global::Vamtquist.Scripting.LuaMarshal";
    private const string Errors = "global::Vamtquist.Scripting.LuaErrors";
    private const string Entry = SourceWriter.Entry;

    /// <summary>
    /// The written text expects L in scope and declares a local named self that the lines after it
    /// use, so it belongs once in a function, ahead of them.
    /// </summary>
    internal static void WriteSelf(TypeModel model, StringBuilder body, string label, string indent)
    {
        body.AppendLine($"{indent}if (!{Marshal}.TrySelf<{model.FullName}>(L, out var self))");
        body.AppendLine($"{indent}{{");
        body.AppendLine($"{indent}    return {Errors}.BadSelf(L, \"{label}\", \"{model.LuaName}\");");
        body.AppendLine($"{indent}}}");
    }

    internal static void WriteValue(TypeModel model, StringBuilder body, List<string> registration, ValueMember value)
    {
        string type = value.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        string owner = value.IsStatic ? model.FullName : "self";
        string label = model.LuaName + "." + value.Name;
        string kind = value.IsStatic ? "Static" : "";
        if (value.CanRead)
        {
            // The prefix keeps the functions of one type apart: Width gives R_Width here and
            // W_Width below, or SR_Width and SW_Width when static.
            string function = (value.IsStatic ? "SR_" : "R_") + value.Name;
            Open(body, function);
            if (!value.IsStatic)
            {
                WriteSelf(model, body, label, "                ");
            }

            body.AppendLine($"                {Marshal}.Push<{type}>(L, {owner}.@{value.Name});");
            // The returned number tells Lua how many results were pushed: one for a getter, none
            // for a setter.
            body.AppendLine("                return 1;");
            Close(body, label);
            registration.Add($".{kind}Getter(\"{value.Name}\", {Pointer(function)})");
        }

        // An instance member of a value type gets no setter, because self is a local copy there
        // and the assignment would be lost with it.
        if (value.CanWrite && (value.IsStatic || !model.IsValueType))
        {
            string function = (value.IsStatic ? "SW_" : "W_") + value.Name;
            // In an instance call slot 1 belongs to self, so the value is in slot 2. The error
            // text still counts it as argument 1.
            int index = value.IsStatic ? 1 : 2;
            Open(body, function);
            if (!value.IsStatic)
            {
                WriteSelf(model, body, label, "                ");
            }

            body.AppendLine($"                if (!{Marshal}.TryGet<{type}>(L, {index}, out var value))");
            body.AppendLine("                {");
            body.AppendLine($"                    return {Errors}.BadArgument(L, \"{label}\", 1, \"{OverloadWriter.Display(value.Type)}\", {index});");
            body.AppendLine("                }");
            body.AppendLine($"                {owner}.@{value.Name} = value;");
            body.AppendLine("                return 0;");
            Close(body, label);
            registration.Add($".{kind}Setter(\"{value.Name}\", {Pointer(function)})");
        }
    }

    /// <summary>
    /// Writes one function for one operation: with the prefix add_ and the op +=, an event Ended
    /// gives add_Ended, which runs Ended += handler. Taking a handler off an ordinary event needs a
    /// delegate equal to the one added, so removal depends on what TryGet returns for the same Lua
    /// function.
    /// </summary>
    internal static void WriteEvent(TypeModel model, StringBuilder body, List<string> registration, IEventSymbol e,
        string prefix, string op)
    {
        string type = e.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        string function = prefix + e.Name;
        string label = model.LuaName + (e.IsStatic ? "." : ":") + function;
        int index = e.IsStatic ? 1 : 2;
        Open(body, function);
        if (!e.IsStatic)
        {
            WriteSelf(model, body, label, "                ");
        }

        body.AppendLine($"                if (!{Marshal}.TryGet<{type}>(L, {index}, out var handler))");
        body.AppendLine("                {");
        body.AppendLine($"                    return {Errors}.BadArgument(L, \"{label}\", 1, \"{OverloadWriter.Display(e.Type)}\", {index});");
        body.AppendLine("                }");
        body.AppendLine($"                {(e.IsStatic ? model.FullName : "self")}.@{e.Name} {op} handler;");
        body.AppendLine("                return 0;");
        Close(body, label);
        registration.Add($".{(e.IsStatic ? "StaticMethod" : "Method")}(\"{function}\", {Pointer(function)})");
    }

    private static void Open(StringBuilder body, string function)
    {
        body.AppendLine($"        {Entry}");
        body.AppendLine($"        private static int {function}(nint L)");
        body.AppendLine("        {");
        body.AppendLine("            try");
        body.AppendLine("            {");
    }

    /// <summary>
    /// The catch must stay around the whole function: it is called from unmanaged code, and no
    /// managed exception may cross that border.
    /// </summary>
    private static void Close(StringBuilder body, string label)
    {
        body.AppendLine("            }");
        body.AppendLine("            catch (global::System.Exception exception)");
        body.AppendLine("            {");
        body.AppendLine($"                return {Errors}.Raise(L, exception, \"{label}\");");
        body.AppendLine("            }");
        body.AppendLine("        }");
    }

    /// <summary>
    /// The expression compiles only in an unsafe context and for a static function with the
    /// signature that Open writes.
    /// </summary>
    internal static string Pointer(string function) =>
        $"(nint)(delegate* unmanaged[Cdecl]<nint, int>)&{function}";
}
