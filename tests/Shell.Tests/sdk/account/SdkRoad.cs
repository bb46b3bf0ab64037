using Vamtquist.Scripting;
using Vamtquist.StandIns.Phone;

namespace Vamtquist.Tests.Sdk;

/// <summary>
/// The SDK's whole road in one process: a fresh engine world, the phone with the SDK's Java wrapper, a Lua state
/// whose table "Sdk" records every call it gets, and the log feed.
/// </summary>
internal sealed class SdkRoad : IDisposable
{
    private const string RecordingSdk = """
        Sdk = { calls = {} }
        setmetatable(Sdk, { __index = function(_, name)
            return function(self, ...)
                local args = table.pack(...)
                local shown = {}
                for i = 1, args.n do shown[i] = tostring(args[i]) .. ":" .. tostring(math.type(args[i])) end
                table.insert(self.calls, name .. "(" .. table.concat(shown, "|") .. ")")
            end
        end })
        """;

    private readonly EngineWorld _world = new();

    public SdkRoad(bool initSucceeds = true)
    {
        Phone = PhoneStandIn.Install();
        Phone.ZorvSdk.InitSucceeds = initSucceeds;
        Lua.DoString(RecordingSdk, "sdk-test");
        SdkGameHooks.CallLua = Lua.CallPath;
        SdkGameHooks.EnableSDK = () => true;
        ZorvSDK3.ZorvSDK.UseBackend("android");
    }

    public PhoneStandIn Phone { get; }

    public LuaState Lua { get; } = new();

    public LogCapture Log { get; } = new();

    /// <summary>What Lua's "Sdk" heard, as "Name(value:kind|...)", kinds being Lua's number types or the value's text.</summary>
    public List<string> SdkCalls
    {
        get
        {
            string joined = (string)Lua.DoString("return table.concat(Sdk.calls, '\\n')")[0]!;
            return joined.Length == 0 ? [] : [.. joined.Split('\n')];
        }
    }

    /// <summary>Runs the channel module's init routine to its end, a frame a step, then frames until it is ready.</summary>
    public void Start()
    {
        var init = ChannelModule.Init();
        while (init.MoveNext())
        {
            _world.Step();
        }

        Frames(3);
    }

    public void Frames(int count = 3) => _world.Step(count);

    public void Dispose()
    {
        Log.Dispose();
        Lua.Dispose();
        _world.Dispose();
    }
}
