using Vamtquist.ScriptingWeaver;

// After compilation: weaves Lua replacement checks into patchable types and writes the Lua editor stubs.
// Arguments: the compiled assembly, the stubs folder, a file listing the assembly's references.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: ScriptingWeaver ASSEMBLY STUBS_FOLDER REFERENCES_FILE");
    return 2;
}

try
{
    AssemblyWeaver.Run(args[0], args[1], File.ReadAllLines(args[2]));
    return 0;
}
catch (Exception exception) when (exception is IOException or InvalidOperationException or BadImageFormatException)
{
    Console.Error.WriteLine($"{args[0]}: error LUAWEAVE: {exception.Message}");
    return 1;
}
