using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Vamtquist.Scripting.Generator;

/// <summary>
/// Writes the Lua glue of every type marked for export: one C function per member group, registered by a module
/// initializer, and the editor annotations of all of them as one assembly attribute that the build writes out.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class BindingGenerator : IIncrementalGenerator
{
    private const string ExportAttribute = "Vamtquist.Scripting.LuaExportAttribute";
    private const string ExportAssemblyAttribute = "Vamtquist.Scripting.LuaExportAssemblyAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        IncrementalValuesProvider<GeneratedType> types = context.SyntaxProvider.ForAttributeWithMetadataName(
            ExportAttribute,
            static (node, _) => true,
            static (syntax, _) => Generate((INamedTypeSymbol)syntax.TargetSymbol, syntax.Attributes[0]))
            .Where(static type => type is not null)!;

        IncrementalValuesProvider<GeneratedType> referenced = context.SyntaxProvider.ForAttributeWithMetadataName(
            ExportAssemblyAttribute,
            static (node, _) => true,
            static (syntax, _) => GenerateReferenced(syntax.SemanticModel.Compilation, syntax.Attributes))
            .SelectMany(static (all, _) => all);

        IncrementalValuesProvider<GeneratedType> everything = types.Collect().Combine(referenced.Collect())
            .SelectMany(static (pair, _) => pair.Left.AddRange(pair.Right));
        context.RegisterSourceOutput(everything, static (output, type) => output.AddSource(type.HintName, type.Source));
        context.RegisterSourceOutput(everything.Collect(), static (output, all) => output.AddSource("LuaStubs.g.cs", Stubs(all)));
        context.RegisterSourceOutput(everything.Collect(), static (output, all) => ReportSharedNames(output, all));
    }

    private static readonly DiagnosticDescriptor SharedName = new(
        "VQLUA001", "Two exported types share a Lua name",
        "The Lua name {0} would stand for both {1} and {2}; give one of them another name with LuaExport's Name",
        "Binding", DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// A script names a type by its table and name, or by the name alone; two types under one table and name
    /// would leave a script unable to say which it means, so the build stops.
    /// </summary>
    private static void ReportSharedNames(SourceProductionContext output, ImmutableArray<GeneratedType> all)
    {
        var seen = new Dictionary<string, GeneratedType>();
        foreach (GeneratedType type in all)
        {
            if (seen.TryGetValue(type.LuaName, out GeneratedType? first) && first.FullName != type.FullName)
            {
                output.ReportDiagnostic(Diagnostic.Create(SharedName, Location.None, type.LuaName, first.FullName,
                    type.FullName));
            }
            else
            {
                seen[type.LuaName] = type;
            }
        }
    }

    /// <summary>Every public, non-generic type of the assemblies that the attributes name.</summary>
    private static ImmutableArray<GeneratedType> GenerateReferenced(Compilation compilation, ImmutableArray<AttributeData> attributes)
    {
        var generated = ImmutableArray.CreateBuilder<GeneratedType>();
        foreach (AttributeData attribute in attributes)
        {
            string? name = attribute.ConstructorArguments.Length == 1 ? attribute.ConstructorArguments[0].Value as string : null;
            IAssemblySymbol? assembly = compilation.SourceModule.ReferencedAssemblySymbols.FirstOrDefault(a => a.Name == name);
            if (assembly is null)
            {
                continue;
            }

            var pending = new Stack<INamespaceSymbol>();
            pending.Push(assembly.GlobalNamespace);
            while (pending.Count > 0)
            {
                INamespaceSymbol ns = pending.Pop();
                foreach (INamespaceSymbol inner in ns.GetNamespaceMembers())
                {
                    pending.Push(inner);
                }

                foreach (INamedTypeSymbol type in ns.GetTypeMembers())
                {
                    if (type.DeclaredAccessibility == Accessibility.Public && !type.IsGenericType &&
                        type.TypeKind is TypeKind.Class or TypeKind.Struct or TypeKind.Enum &&
                        !type.GetAttributes().Any(a => a.AttributeClass?.Name == "ObsoleteAttribute"))
                    {
                        generated.Add(Generate(type, table: null, name: null));
                    }
                }
            }
        }

        return generated.ToImmutable();
    }

    private static GeneratedType? Generate(INamedTypeSymbol type, AttributeData attribute)
    {
        for (INamedTypeSymbol? t = type; t is not null; t = t.ContainingType)
        {
            if (t.IsGenericType || t.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected)
            {
                return null;
            }
        }

        string? table = null;
        string? name = null;
        foreach (KeyValuePair<string, TypedConstant> argument in attribute.NamedArguments)
        {
            if (argument.Key == "Table")
            {
                table = argument.Value.Value as string;
            }
            else if (argument.Key == "Name")
            {
                name = argument.Value.Value as string;
            }
        }

        return Generate(type, table, name);
    }

    private static GeneratedType Generate(INamedTypeSymbol type, string? table, string? name)
    {
        string ns = type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString();
        table ??= ns == "Vamtquist.Engine" || ns.StartsWith("Vamtquist.Engine.") ? "Engine" : "Shell";
        var model = new TypeModel(type, table, name ?? type.Name);
        string hint = type.ToDisplayString().Replace('<', '_').Replace('>', '_').Replace(',', '_') + ".Lua.g.cs";
        return new GeneratedType(hint, SourceWriter.Write(model), StubWriter.Write(model), table + "." + model.LuaName,
            type.ToDisplayString());
    }

    private static string Stubs(ImmutableArray<GeneratedType> all)
    {
        var text = new StringBuilder();
        foreach (GeneratedType type in all)
        {
            text.Append(type.Stubs);
        }

        return "// <auto-generated/>\n[assembly: global::Vamtquist.Scripting.LuaStubsAttribute(" +
            SymbolDisplay.FormatLiteral(text.ToString(), quote: true) + ")]\n";
    }
}
