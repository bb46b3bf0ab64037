using System.Reflection;
using Vamtquist.Benchmarks;

var groups = (
    from type in Assembly.GetExecutingAssembly().GetTypes()
    from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
    let attribute = method.GetCustomAttribute<BenchmarkGroupAttribute>()
    where attribute is not null
    select (attribute.Name, Run: method.CreateDelegate<Action>())).ToDictionary(g => g.Name, g => g.Run);

switch (args)
{
    case []:
        return groups.Keys.Order().Select(RunInOwnProcess).DefaultIfEmpty().Max();
    case [Vamtquist.Benchmarks.Startup.BareWindow.Argument]:
        return Vamtquist.Benchmarks.Startup.BareWindow.Open();
    case [var name] when groups.TryGetValue(name, out var run):
        run();
        return 0;
    default:
        Console.Error.WriteLine($"usage: ./bench [{string.Join('|', groups.Keys.Order())}]");
        return 2;
}

// The engine's state is per process, and one group's garbage must not weigh on the next. Started through the
// dotnet host, the child is given this assembly as well.
static int RunInOwnProcess(string group)
{
    string host = Environment.ProcessPath!;
    string[] arguments = Path.GetFileNameWithoutExtension(host) == "dotnet"
        ? [Assembly.GetExecutingAssembly().Location, group]
        : [group];
    using var process = System.Diagnostics.Process.Start(host, arguments);
    process.WaitForExit();
    return process.ExitCode;
}
