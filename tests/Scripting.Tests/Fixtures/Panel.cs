using System.Collections;

namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>A patchable class: Lua may replace any of its operations.</summary>
[LuaExport]
[LuaPatchable]
public sealed class Panel
{
    public Panel()
    {
        Log.Add("body");
    }

    public Panel(string name)
        : this()
    {
        Name = name;
    }

    public static int Level { get; set; } = 1;

    public string Name { get; set; } = "panel";

    public List<string> Log { get; } = [];

    public IEnumerator Init()
    {
        Log.Add("built-in init");
        yield break;
    }

    /// <summary>A body with a loop and a try/finally, so the woven check must leave both intact.</summary>
    public int Count(int to)
    {
        int total = 0;
        try
        {
            for (int i = 0; i < to; i++)
            {
                total += i;
            }
        }
        finally
        {
            Log.Add("counted");
        }

        return total;
    }

    public void Note(string line) => Log.Add(line);

    public static string Describe(int code) => "built-in " + code;

    public string Close(int code)
    {
        Log.Add("closed " + code);
        return "closed";
    }

    public void Close()
    {
        Log.Add("closed");
    }

    public bool TryFind(string name, out int index)
    {
        index = name.Length;
        return true;
    }

    /// <summary>A C# caller, to show that replacements apply whoever calls.</summary>
    public string CloseFromCSharp(int code) => Close(code);
}
