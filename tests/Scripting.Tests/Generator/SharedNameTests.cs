/*
 * Loads the binding generator from the test output folder, runs it over a small in-memory
 * compilation and looks at the diagnostics it reports. Generate does this work for both tests: one
 * expects an error where two exported types claim the same Lua name, the other expects silence
 * once the table or the name differs.
 */
using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Vamtquist.Scripting.Tests.Generator;

/// <summary>Runs the binding's generator over a small compilation, as the build does.</summary>
public sealed class SharedNameTests
{
    private static ImmutableArray<Diagnostic> Generate(string source)
    {
        // The runtime lists its platform assemblies in one string of paths; they let the sample
        // resolve the System types.
        string[] platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var references = platform.Select(path => MetadataReference.CreateFromFile(path)).ToList();
        references.Add(MetadataReference.CreateFromFile(typeof(LuaExportAttribute).Assembly.Location));
        var compilation = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));

        // The build copies the generator beside the tests.
        string path = Path.Combine(AppContext.BaseDirectory, "generator", "Vamtquist.Scripting.Generator.dll");
        // With true, a missing type throws here and names itself instead of passing null to
        // Activator.
        Type type = Assembly.LoadFrom(path).GetType("Vamtquist.Scripting.Generator.BindingGenerator", true)!;
        // The cast succeeds only if the loaded generator shares the Microsoft.CodeAnalysis
        // assembly these tests use.
        var generator = (IIncrementalGenerator)Activator.CreateInstance(type)!;
        // The updated compilation is dropped and only the generator's own diagnostics come back,
        // so a compile error in the sample source would not show in the result.
        CSharpGeneratorDriver.Create(generator).RunGeneratorsAndUpdateCompilation(compilation, out _,
            out ImmutableArray<Diagnostic> diagnostics);
        return diagnostics;
    }

    [Fact]
    public void Two_exported_types_of_one_name_under_one_table_fail_the_build()
    {
        var diagnostics = Generate("""
            namespace First { [Vamtquist.Scripting.LuaExport] public sealed class Meter { } }
            namespace Second { [Vamtquist.Scripting.LuaExport] public sealed class Meter { } }
            """);

        // One clash gives one diagnostic, not one per type, and its text has to name both C#
        // types.
        Diagnostic error = Assert.Single(diagnostics);
        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        Assert.Contains("Shell.Meter", error.GetMessage(), StringComparison.Ordinal);
        Assert.Contains("First.Meter", error.GetMessage(), StringComparison.Ordinal);
        Assert.Contains("Second.Meter", error.GetMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_name_under_two_tables_or_renamed_builds()
    {
        // These end up as Shell.Meter, Engine.Meter and Shell.OtherMeter, so no two collide.
        var diagnostics = Generate("""
            namespace First { [Vamtquist.Scripting.LuaExport] public sealed class Meter { } }
            namespace Second { [Vamtquist.Scripting.LuaExport(Table = "Engine")] public sealed class Meter { } }
            namespace Third { [Vamtquist.Scripting.LuaExport(Name = "OtherMeter")] public sealed class Meter { } }
            """);

        Assert.Empty(diagnostics);
    }
}
