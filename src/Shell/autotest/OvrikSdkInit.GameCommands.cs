using System.Globalization;
using System.Text;
using Vamtquist.Scripting;

namespace Vamtquist.AutoTest;

public sealed partial class OvrikSdkInit
{
    private const string Ok = "{\"code\": 200}";
    private readonly StringBuilder response = new();

    /// <summary>The game's Lua state: the core bridge's unless a test gives its own.</summary>
    public static LuaState? GameLua
    {
        get => s_gameLua ?? CppModule._LuaEnv;
        set => s_gameLua = value;
    }

    private static LuaState? s_gameLua;

    private void RegisterGameCommands(MsgParser table)
    {
        // The same calls a touch on the map and a tap on a friendly NPC make, through the functions cached at core init.
        table.addMsgHandler("moveTo", a => NotFoundOnFailure(() =>
            Cached(LuaTables.OnTouchUp, "Operation.OnTouchUp").Invoke(Whole(a[1]), Whole(a[2]), false)));
        table.addMsgHandler("talkTo", a => NotFoundOnFailure(() =>
            Cached(LuaTables.SimpleTap, "Operation.SimpleTap").Invoke(Whole(a[1]), true)));
        table.addMsgHandler("getNPC", _ => Guarded(GetNpc));
        table.addMsgHandler("executeGM", a => ExecuteGM(a[1]));
        table.addMsgHandler("callLua", a => CallLua(a[1]));
        table.addMsgHandler("setTargetFPS", a => SetTargetFps(a[1]));
    }

    private static T Cached<T>(T? function, string name)
        where T : LuaCallable =>
        function ?? throw new InvalidOperationException(name + " is not cached: the core has not started the scripts");

    private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private string NotFoundOnFailure(Action call) => Guarded(() =>
    {
        call();
        return Ok;
    });

    private string Guarded(Func<string> work)
    {
        response.Clear();
        try
        {
            return response.Append(work()).ToString();
        }
        catch (Exception exception)
        {
            return response.Clear().Append("code: 404, msg:").Append(MsgParser.Describe(exception)).ToString();
        }
    }

    private string ExecuteGM(string command)
    {
        response.Clear();
        if (GameLua?.GetFunction("GMCommand") is null)
        {
            EngineLog.Warning("GMCommand is not defined in Lua.");
            return "";
        }

        GameLua.CallPath("GMCommand", command);
        return "";
    }

    /// <summary>Runs a chunk; its first result is the reply, and a chunk that returns nothing answers empty.</summary>
    private string CallLua(string chunk)
    {
        response.Clear();
        if (GameLua is null)
        {
            return "";
        }

        var results = GameLua.DoString(chunk, "chunk");
        if (results.Length > 0 && results[0] is { } first)
        {
            response.Append(first switch
            {
                bool flag => flag ? "True" : "False",
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => first.ToString(),
            });
        }

        return response.ToString();
    }

    private string SetTargetFps(string text)
    {
        response.Clear();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int rate))
        {
            Time.TargetFrameRate = rate;
        }

        return "";
    }

    /// <summary>The NPCs under "/NpcSet", container by container, with their ids, positions, names and kinds.</summary>
    private static string GetNpc()
    {
        var set = SceneObject.Find("/NpcSet") ?? throw new InvalidOperationException("NpcSet does not exist");
        var json = new StringBuilder();
        for (int c = 0; c < set.Transform.ChildCount; c++)
        {
            var container = set.Transform.GetChild(c);
            for (int i = 0; i < container.ChildCount; i++)
            {
                var item = container.GetChild(i).SceneObject;
                if (FindNpc(item) is { } npc)
                {
                    AppendNpc(json, item, npc);
                }
            }
        }

        string reply = "[" + (json.Length > 0 ? json.ToString(0, json.Length - 1) : "") + "]";
        EngineLog.Info(reply);
        return reply;
    }

    private static Component? FindNpc(SceneObject item)
    {
        var components = new List<Component>();
        item.GetComponents(components);
        foreach (var component in components)
        {
            for (Type? type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == "Npc")
                {
                    return component;
                }
            }
        }

        return null;
    }

    private static void AppendNpc(StringBuilder json, SceneObject item, Component npc)
    {
        var p = item.Transform.Position;
        json.Append("{\"id\":").Append(Member(npc, "m_nNpcID"))
            .Append(",\"x\":").Append(AutoObjects.FloatText(p.X))
            .Append(",\"y\":").Append(AutoObjects.FloatText(p.Y))
            .Append(",\"name\": ");
        AutoJson.WriteString(json, item.Name);
        json.Append(",\"type\":").Append(Member(npc, "m_byCurBloodType"))
            .Append(",\"nametype\":").Append(Member(npc, "m_byCurNameType"))
            .Append("},");
    }

    private static string Member(Component npc, string name) =>
        Convert.ToString(ReflectionTool.GetComponentAttribute(npc.SceneObject, npc.GetType().FullName, name),
            CultureInfo.InvariantCulture) ?? "0";
}
