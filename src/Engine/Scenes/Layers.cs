namespace Vamtquist.Engine;

/// <summary>The 32 object layers by name; a layer mask has bit n set for layer n.</summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string[] Names = CreateDefaults();

    /// <summary>Every layer.</summary>
    public const int AllMask = -1;

    /// <summary>The layer's number, or -1 when no layer has this name.</summary>
    public static int NameToLayer(string name) => name.Length > 0 ? Array.IndexOf(Names, name) : -1;

    /// <summary>The layer's name; empty for an unnamed layer or a number out of range.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    private static string[] CreateDefaults()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[5] = "UI";
        names[8] = "MainPlayer";
        names[9] = "Player";
        names[10] = "Npc";
        return names;
    }
}
