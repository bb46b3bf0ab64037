/*
 * Rewrites a compiled assembly in place so that its patchable types check for Lua replacements.
 * Run opens the module, writes the Lua stubs, passes each patchable type to a MethodWeaver, adds a
 * marker type and saves over the input path. Nothing reaches the assembly on disk until every type
 * has been woven, so an exception on the way leaves it as it was.
 */
using Mono.Cecil;

namespace Vamtquist.ScriptingWeaver;

/// <summary>Reads a compiled assembly, weaves every patchable type, writes it back with its symbols, and emits its stubs.</summary>
internal static class AssemblyWeaver
{
    private const string PatchableAttribute = "Vamtquist.Scripting.LuaPatchableAttribute";
    private const string StubsAttribute = "Vamtquist.Scripting.LuaStubsAttribute";
    private const string Marker = "<LuaWoven>";

    public static void Run(string assemblyPath, string stubsFolder, string[] references)
    {
        using var resolver = new DefaultAssemblyResolver();
        foreach (string? folder in references.Select(Path.GetDirectoryName).Distinct())
        {
            if (!string.IsNullOrEmpty(folder))
            {
                resolver.AddSearchDirectory(folder);
            }
        }

        resolver.AddSearchDirectory(Path.GetDirectoryName(Path.GetFullPath(assemblyPath))!);
        // Asking for symbols without a .pdb would make the read fail, so the same flag governs
        // reading and writing them. InMemory loads the whole file up front, which lets Write
        // replace it while the module is still open.
        bool hasSymbols = File.Exists(Path.ChangeExtension(assemblyPath, ".pdb"));
        using ModuleDefinition module = ModuleDefinition.ReadModule(assemblyPath, new ReaderParameters
        {
            AssemblyResolver = resolver,
            ReadSymbols = hasSymbols,
            InMemory = true,
        });

        // Comes before the early return, so an assembly with stub attributes but no patchable
        // types still gets its stubs.
        WriteStubs(module, stubsFolder);
        List<TypeDefinition> patchable = [.. module.GetTypes().Where(t => t.CustomAttributes.Any(a => a.AttributeType.FullName == PatchableAttribute))];
        // The marker shows that an earlier run already wove this assembly; weaving again would add
        // a second set of slots and checks.
        if (patchable.Count == 0 || module.GetType(Marker) is not null)
        {
            return;
        }

        var weaver = new MethodWeaver(module);
        foreach (TypeDefinition type in patchable)
        {
            if (type.HasGenericParameters)
            {
                throw new InvalidOperationException($"{type.FullName}: a patchable type cannot be generic");
            }

            weaver.Weave(type);
        }

        module.Types.Add(new TypeDefinition("", Marker, TypeAttributes.NotPublic | TypeAttributes.Abstract | TypeAttributes.Sealed, module.TypeSystem.Object));
        module.Write(assemblyPath, new WriterParameters { WriteSymbols = hasSymbols });
    }

    private static void WriteStubs(ModuleDefinition module, string stubsFolder)
    {
        var texts = module.Assembly.CustomAttributes
            .Where(a => a.AttributeType.FullName == StubsAttribute)
            .Select(a => (string)a.ConstructorArguments[0].Value)
            .ToList();
        if (texts.Count == 0 || texts.All(string.IsNullOrEmpty))
        {
            return;
        }

        Directory.CreateDirectory(stubsFolder);
        string path = Path.Combine(stubsFolder, module.Assembly.Name.Name + ".lua");
        string text = "---@meta\n-- Generated from the exported types of " + module.Assembly.Name.Name + ".\n\n" + string.Concat(texts);
        // Identical text leaves the file and its timestamp untouched. New text goes to a temporary
        // file first and is then moved into place, so a reader does not meet a half-written stub
        // file.
        if (!File.Exists(path) || File.ReadAllText(path) != text)
        {
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
    }
}
