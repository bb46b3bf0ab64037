/*
 * Feeds simulated keys, pointers and touches into a test world and compares the calls that
 * InputModule makes to the Lua table Operation. The constructor replaces that table with
 * recorders, initialises the Lua tables and the module, and steps once. From then on Frame injects
 * input, advances one frame and returns the calls of that frame as text. Three routes are covered:
 * hot keys, touches that end on the ground, an NPC or a window, and named actions whose bindings
 * can be changed, saved and restored through Preferences.
 */
using System.Collections;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.core.Device.Input;

/// <summary>
/// Classes that share this collection name do not run in parallel, which matters because the tests
/// write static state of InputModule, SceneModule and Preferences.
/// </summary>
[Collection("InputModule")]
public sealed class InputModuleTests : IDisposable
{
    /// <summary>
    /// Move builds one vector from four keys, while Attack has a single key. The rebinding tests
    /// move Attack from j to k, or check that it stays on j.
    /// </summary>
    private const string Actions = """
        { "actions": [
          { "name": "Move", "type": "Vector2", "bindings": [
            { "composite": "2DVector", "parts": { "up": "<Keyboard>/w", "down": "<Keyboard>/s",
                                                 "left": "<Keyboard>/a", "right": "<Keyboard>/d" } } ] },
          { "name": "Attack", "type": "Button", "bindings": [ { "path": "<Keyboard>/j" } ] } ] }
        """;

    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly TempFolder _folder = new();

    public InputModuleTests()
    {
        Preferences.Open(_folder["preferences.json"]);
        // Each handler drops self and records its name and arguments, so an expected string such
        // as OnTouchUp,1200.0,3200.0,false is the whole call. A handler that a new test expects
        // must be added to this list.
        _lua.Lua.DoString("""
            Operation = {}
            for _, name in ipairs({ "XHKeyDown", "XHKeyUp", "XHKeyOn", "OnTouchUp", "OnDoubleTap", "SimpleTap",
                    "XHInputActionStarted", "XHInputActionPerformed", "XHInputActionCanceled", "InputSystemDeviceChange", "InputSystemRebindFinished" }) do
                Operation[name] = function(self, ...) record(name, ...) end
            end
            """);
        LuaTables.Init();
        // Init is a coroutine and is advanced by hand only once, as far as its first yield; the
        // world then steps so that tests start after a complete frame.
        IEnumerator init = InputModule.Init();
        init.MoveNext();
        _world.Step();
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The count is taken before the input, so calls made while the input is injected are included
    /// and those of earlier frames are not. Without input it shows what the module sends by itself.
    /// </summary>
    private List<string> Frame(Action? input = null)
    {
        int before = _lua.Calls.Count;
        input?.Invoke();
        _world.Step();
        return _lua.Calls[before..];
    }

    [Fact]
    public void AKeyDownHotKeyIsReportedInItsFrameThenOnceEmptyThenNotAtAll()
    {
        InputModule.RegisterHotKey("Jump", "Space", "", 0, 1, 0, true, false, false, false);

        // Space alone does not match, because this hot key wants shift held as well.
        Assert.Empty(Frame(() => InputEvents.Tap(KeyNames.Space)));
        Frame(() => InputEvents.KeyDown(KeyNames.LeftShift));
        Assert.Equal(["XHKeyDown,Jump,nil,nil,nil"], Frame(() => InputEvents.KeyDown(KeyNames.Space)));
        // Space is still held, but a key down lasts one frame. The next frame sends the handler
        // once without arguments, which tells the scripts that nothing matches any more, and after
        // that it stays silent.
        Assert.Equal(["XHKeyDown"], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void AnAxisHotKeyPassesWithAZeroAfterItsNameAndAnUnknownKeyNameIsRefused()
    {
        InputModule.RegisterHotKey("Look", "L", "Horizontal", 2, 0, 0, false, false, true, true);
        // Key names are matched with their case: Space is accepted above, space throws and adds
        // nothing to the list.
        Assert.Throws<ArgumentException>(() => InputModule.RegisterHotKey("Bad", "space", "", 0, 0, 0, true, false, false, false));

        // The value after the name is the axis reading, zero here; the Jump hot key names no axis
        // and passes nil in that place.
        Assert.Equal(["XHKeyOn,Look,0.0,nil,nil"], Frame(() => InputEvents.KeyDown("l")));
        // L is still held, but the added control key ends the match, so the empty call follows.
        Assert.Equal(["XHKeyOn"], Frame(() => InputEvents.KeyDown(KeyNames.RightControl)));
        Assert.Single(InputModule.s_lstHotKey);
    }

    /// <summary>
    /// Logic units are 800 per world unit in x and 1600 in y: 1.5 gives 1200 and 2.0 gives 3200. In
    /// the second case -0.0015 * 800 is -1.2, which is cut towards zero to -1, where rounding down
    /// would give -2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2.0f, "OnTouchUp,1200.0,3200.0,false")]
    [InlineData(-0.0015f, 0f, "OnTouchUp,-1.0,0.0,false")]
    public void ATouchOnEmptyGroundSendsTruncatedLogicCoordinates(float x, float y, string expected)
    {
        SceneModule.s_nMapTemplateID = 1;
        Assert.Equal([expected], Frame(() => InputEvents.TouchDown(1, new Vector2(x, y))));
    }

    [Fact]
    public void ATouchOnAnNpcSendsNothingAndTheFollowingTapSendsItsId()
    {
        SceneModule.s_nMapTemplateID = 1;
        var npc = new SceneObject("Npc") { Layer = Layers.NameToLayer("Npc") };
        npc.Transform.Position = new Vector3(3, 3, 0);
        npc.AddComponent<CircleCollider>();
        // This hook turns the object that was hit into an NPC's data; null for anything else means
        // that the object is no NPC.
        InputModule.NpcOfObject = o => ReferenceEquals(o, npc) ? new NpcPick(42, 1, true) : null;

        // Touching down on an NPC must not send OnTouchUp, which would count as a walk; the id
        // goes out only when the finger lifts.
        Assert.Empty(Frame(() => InputEvents.TouchDown(1, new Vector2(3, 3))));
        Assert.Equal(["SimpleTap,42,true"], Frame(() => InputEvents.TouchUp(1, new Vector2(3, 3))));
    }

    [Fact]
    public void ATouchOnAWindowIsNoWalkAndPicksNoCharacterBehindIt()
    {
        SceneModule.s_nMapTemplateID = 1;
        var npc = new SceneObject("Npc") { Layer = Layers.NameToLayer("Npc") };
        npc.Transform.Position = new Vector3(300, 200, 0);
        npc.AddComponent<CircleCollider>();
        InputModule.NpcOfObject = o => ReferenceEquals(o, npc) ? new NpcPick(42, 1, true) : null;
        var canvas = new SceneObject("Window").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        var root = (UIRect)canvas.Transform;
        root.SizeDelta = new Vector2(400, 300);
        // The window is centred on the NPC's own position, so a touch there meets both and the
        // window has to win.
        root.LocalPosition = new Vector3(300, 200, 0);
        canvas.SceneObject.AddComponent<Image>();
        new SceneObject("Events").AddComponent<EventHub>();
        _world.Step();

        Assert.Empty(Frame(() => InputEvents.TouchDown(1, new Vector2(300, 200))));
        Assert.Empty(Frame(() => InputEvents.TouchUp(1, new Vector2(300, 200))));
        // A touch away from the window still reaches the ground, which shows that only the covered
        // area blocks: 1 * 800 and 0.5 * 1600 both give 800.
        Assert.Equal(["OnTouchUp,800.0,800.0,false"], Frame(() => InputEvents.TouchDown(2, new Vector2(1, 0.5f))));
    }

    // Over a window, a field being typed in holds the hot keys and the actions' presses; a button that stays
    // selected after its click, or a field whose typing ended, holds nothing.
    [Fact]
    public void OnlyAFieldBeingTypedInUnderThePointerHoldsTheKeys()
    {
        InputModule.InitInputSystem(Actions);
        InputModule.RegisterHotKey("Map", "M", "", 0, 0, 0, true, false, false, false);
        var canvas = new SceneObject("Window").AddComponent<Canvas>();
        ((UIRect)canvas.Transform).SizeDelta = new Vector2(400, 300);
        canvas.SceneObject.AddComponent<Image>();
        var button = UIFactory.Button("Button", canvas.Transform, Vector2.Zero, new Vector2(40, 20), "ok");
        var field = UIFactory.InputBox("Field", canvas.Transform, new Vector2(0, 50), new Vector2(80, 20), "name");
        var hub = new SceneObject("Events").AddComponent<EventHub>();
        // The pointer rests over the window for the remainder of the test, since typing holds the
        // keys only while it is there.
        Frame(() => InputEvents.PointerMoved(new Vector2(200, 150)));
        // Taps the hot key and the action key in separate frames and joins the calls, so one list
        // shows whether either got through.
        List<string> Keys() => [.. Frame(() => InputEvents.Tap("m")), .. Frame(() => InputEvents.Tap("j"))];

        hub.SetSelected(button.SceneObject);
        Assert.Contains("XHKeyDown,Map,nil,nil,nil", Keys());
        hub.SetSelected(field.SceneObject);
        Assert.True(field.IsFocused);
        Assert.DoesNotContain(Keys(), call => call.StartsWith("XHKeyDown,Map", StringComparison.Ordinal)
            || call.StartsWith("XHInputActionStarted", StringComparison.Ordinal));
        field.DeactivateInputField();
        Assert.Contains("XHInputActionStarted,Attack,nil", Keys());
    }

    /// <summary>
    /// This test installs no NpcOfObject hook of its own; the id and the friend flag are those set
    /// on the Npc component.
    /// </summary>
    [Fact]
    public void ATapOnAWorldNpcSendsThatNpcsIdAndFriendFlag()
    {
        SceneModule.s_nMapTemplateID = 1;
        var obj = new SceneObject("Npc") { Layer = Layers.NameToLayer("Npc") };
        obj.Transform.Position = new Vector3(3, 3, 0);
        obj.AddComponent<CircleCollider>();
        Npc npc = obj.AddComponent<Npc>();
        npc.m_nNpcID = 7;
        npc.m_nKind = 1;
        npc._IsFriend = true;

        Assert.Empty(Frame(() => InputEvents.TouchDown(1, new Vector2(3, 3))));
        Assert.Equal(["SimpleTap,7,true"], Frame(() => InputEvents.TouchUp(1, new Vector2(3, 3))));
    }

    [Fact]
    public void ActionsReportTheirPhasesWithTheirValues()
    {
        InputModule.InitInputSystem(Actions);

        // Lua prints a table with its address, which changes between runs. The cut keeps the last
        // comma and the five letters after it, so table: 0x... becomes table.
        Assert.Equal(["XHInputActionStarted,Move,table", "XHInputActionPerformed,Move,table"],
            Frame(() => InputEvents.KeyDown("d")).ConvertAll(c => c[..(c.LastIndexOf(',') + 6)].Replace("table:", "table")));
        Assert.Equal(["XHInputActionCanceled,Move,table"],
            Frame(() => InputEvents.KeyUp("d")).ConvertAll(c => c[..(c.LastIndexOf(',') + 6)].Replace("table:", "table")));
        Assert.Equal(["XHInputActionStarted,Attack,nil", "XHInputActionPerformed,Attack,nil"], Frame(() => InputEvents.KeyDown("j")));
    }

    [Fact]
    public void ARebindingIsKeptAcrossARestartOfTheActions()
    {
        InputModule.InitInputSystem(Actions);
        InputModule.StartInputSystemRebind("Attack");
        Frame(() => InputEvents.Tap("k"));
        // The rebinding ends some frames after the key, so saving has to wait for these steps or
        // it would miss the new key.
        _world.Step(10);
        InputModule.SaveOverrideInputSystemRebind();

        // Loading the actions anew brings back j; the stored override must be applied after this,
        // not before.
        InputModule.InitInputSystem(Actions);
        InputModule.LoadOverrideInputSystemRebind();
        Assert.Empty(Frame(() => InputEvents.Tap("j")));
        Assert.Equal(["XHInputActionStarted,Attack,nil", "XHInputActionPerformed,Attack,nil"], Frame(() => InputEvents.KeyDown("k")));
    }

    [Fact]
    public void TheBoundKeyReadsAsThePlayerSeesItAndTheScriptsHearWhenARebindEnds()
    {
        InputModule.InitInputSystem(Actions);
        Assert.Equal("J", InputModule.GetInputSystemBindingKey("Attack", "Keyboard"));
        // Neither a device without a binding nor an unknown action is an error; both read as empty
        // text.
        Assert.Equal("", InputModule.GetInputSystemBindingKey("Attack", "Gamepad"));
        Assert.Equal("", InputModule.GetInputSystemBindingKey("Jump", "Keyboard"));

        InputModule.StartInputSystemRebind("Attack");
        Frame(() => InputEvents.Tap("k"));
        // Counted after the frame of the tap, so the finish call is looked for only in the ten
        // steps that follow.
        int before = _lua.Calls.Count;
        _world.Step(10);

        Assert.Contains("InputSystemRebindFinished,Attack", _lua.Calls[before..]);
        Assert.Equal("K", InputModule.GetInputSystemBindingKey("Attack", "Keyboard"));

        InputModule.InitInputSystem(Actions);
        // An empty key unbinds Attack, which then reads as empty text.
        InputModule.OverrideInputSystemAction("Keyboard", "Attack", "", false, "");
        Assert.Equal("", InputModule.GetInputSystemBindingKey("Attack", "Keyboard"));
    }

    [Fact]
    public void ACancelledRebindingLeavesTheActionsEnabledAndTheBindingAsItWas()
    {
        InputModule.InitInputSystem(Actions);
        InputModule.StartInputSystemRebind("Attack");
        // Escape ends the rebinding instead of becoming the new key, and j must trigger Attack
        // again afterwards.
        Frame(() => InputEvents.Tap(KeyNames.Escape));
        _world.Step(10);

        Assert.Null(InputModule.m_rebindingOperation);
        Assert.Equal(["XHInputActionStarted,Attack,nil", "XHInputActionPerformed,Attack,nil"], Frame(() => InputEvents.KeyDown("j")));
    }

    [Fact]
    public void DamagedStoredBindingsFallBackToTheDefaults()
    {
        InputModule.InitInputSystem(Actions);
        // The closing bracket and brace are missing, so the text cannot be parsed and its k must
        // not be applied even in part.
        Preferences.SetString(InputModule.RebindKey, "{\"bindings\":[{\"id\":\"Attack:0\",\"path\":\"<Keyboard>/k\"}");
        InputModule.LoadOverrideInputSystemRebind();

        Assert.Equal(["XHInputActionStarted,Attack,nil", "XHInputActionPerformed,Attack,nil"], Frame(() => InputEvents.KeyDown("j")));
    }

    [Fact]
    public void AnEmptyKeyUnbindsACompositePart()
    {
        InputModule.InitInputSystem(Actions);
        InputModule.OverrideInputSystemAction("Keyboard", "Move", "", true, "up");

        InputBinding up = InputModule.Actions!.FindAction("Move")!.Bindings.Find(b => b.Name == "up")!;
        // The part is not removed: it keeps its place in the composite with a path that no key
        // matches, so the other directions stay intact.
        Assert.Equal("<Keyboard>/null", up.Path);
        Assert.Empty(Frame(() => InputEvents.KeyDown("w")));
    }

    [Fact]
    public void AGamepadPluggedInWithoutFocusIsDisabledAndStillReported()
    {
        InputModule.InitInputSystem(Actions);
        InputModule.UpdateApplicationFocusState(false);
        var pad = new Gamepad("Pad");
        int before = _lua.Calls.Count;
        InputDevices.Add(pad);

        Assert.False(pad.Enabled);
        // The pad is disabled while it is being added, so a single Add produces two reports, in
        // this order.
        Assert.Equal(["InputSystemDeviceChange,Pad,5", "InputSystemDeviceChange,Pad,0"], _lua.Calls[before..]);
    }
}
