/*
 * Exercises the aiming control from finger press to Lua report. Press puts finger 1 down and opens
 * the caster, Drag moves that finger, and CloseManualSkillCaster ends the aim and calls
 * OnManualCastFinish on the owner table, which the probe records as a "cast" line. Each input is
 * followed by a frame, since the caster picks up touches as the world steps. An empty call list
 * therefore means that the aim ended without a cast.
 */
using Vamtquist.Scripting;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.ui.aiming;

public sealed class ManualSkillCasterTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly ManualSkillCaster _caster;
    private readonly UIRect _cancel;

    public ManualSkillCasterTests()
    {
        var root = new SceneObject("Caster");
        root.Transform.Position = new Vector3(400, 200, 0);
        _caster = root.AddComponent<ManualSkillCaster>();
        // With no camera set, the tests use the same numbers for touch positions and scene
        // positions.
        _caster._camera = null;
        var cancel = new SceneObject("Cancel");
        cancel.Transform.Position = new Vector3(900, 600, 0);
        _cancel = cancel.AddComponent<UIRect>();
        _cancel.SetSize(new Vector2(100, 100));
        _caster.btnCancer = _cancel;
        // The owner needs just this one function; the recorded line leaves out self, so it holds
        // the tag and the reported values.
        var owner = (LuaTable)_lua.Lua.DoString("return { OnManualCastFinish = function(self, ...) record('cast', ...) end }")[0]!;
        _caster.OnLuaCreate(owner);
        // The caster waits hidden until it is opened, and several tests read ActiveSelf to see
        // that it has closed again.
        root.SetActive(false);
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The frame between touch and opening matters: the finger must already be known when the
    /// caster looks for one to follow.
    /// </summary>
    private void Press(Vector2 at)
    {
        InputEvents.TouchDown(1, at);
        _world.Step();
        _caster.OpenManualSkillCaster(null, 1, 0);
    }

    private void Drag(Vector2 to)
    {
        InputEvents.TouchMoved(1, to);
        _world.Step();
    }

    /// <summary>
    /// The angle runs anticlockwise from the right and is reported at 0.7 steps a degree, 252 to
    /// the full turn: up is 90 degrees and gives 63, down is 270 and gives 189.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0)]
    [InlineData(0f, 100f, 63)]
    [InlineData(0f, -100f, 189)]
    public void ADirectionDragIsReportedInStepsOfTheIndicator(float dx, float dy, int steps)
    {
        Press(new Vector2(400, 200));
        Drag(new Vector2(400 + dx, 200 + dy));
        _caster.CloseManualSkillCaster(3);

        Assert.Equal([$"cast,1,3,{steps}"], _lua.Calls);
        Assert.False(_caster.SceneObject.ActiveSelf);
        // Closing also clears the centre, so the next aim does not start from the old one.
        Assert.Equal(Vector2.Zero, _caster.CenterPos);
    }

    [Fact]
    public void LettingGoOnTheCancelButtonReportsNothing()
    {
        Press(new Vector2(400, 200));
        // The cancel button is 100 square around (900, 600), so this point, 20 left and 40 below
        // its centre, lies on it.
        Drag(new Vector2(880, 560));
        _caster.CloseManualSkillCaster(3);

        Assert.Empty(_lua.Calls);
    }

    [Fact]
    public void LiftingEveryFingerClosesTheAimWithoutAReport()
    {
        Press(new Vector2(400, 200));
        Drag(new Vector2(500, 200));
        InputEvents.TouchUp(1, new Vector2(500, 200));
        // No close is called here; the caster itself must notice within two frames that no finger
        // is left.
        _world.Step(2);

        Assert.False(_caster.SceneObject.ActiveSelf);
        Assert.Empty(_lua.Calls);
    }

    [Fact]
    public void WhenTheFollowedFingerLiftsWhileAnotherIsDownTheAimStaysWhereItWas()
    {
        // Finger 2 goes down first and stays down, so lifting finger 1 does not count as lifting
        // every finger, and the aim must not jump to (1200, 100).
        InputEvents.TouchDown(2, new Vector2(1200, 100));
        Press(new Vector2(400, 200));
        Drag(new Vector2(400, 300));
        InputEvents.TouchUp(1, new Vector2(400, 300));
        _world.Step(2);

        Assert.Equal(new Vector2(400, 300), _caster.TouchPos);
        // The last drag went 100 straight up from the centre at (400, 200), hence 90 degrees.
        Assert.Equal(90, _caster.dirDegree, 3);
    }

    [Fact]
    public void OnAnInterfaceRectangleTheAimCentresUnderThePressItsCancelMarkMovesWithItAndMarkersKeepTheirDepth()
    {
        var hud = new SceneObject("Hud").AddComponent<UIRect>();
        hud.SetSize(new Vector2(1280, 720));
        var host = new SceneObject("RectCaster");
        var rect = host.AddComponent<UIRect>();
        rect.SetParent(hud, keepWorldPose: false);
        rect.AnchoredPosition = new Vector2(150, 150);
        var caster = host.AddComponent<ManualSkillCaster>();
        caster._camera = null;
        var cancel = new SceneObject("RectCancel").AddComponent<UIRect>();
        // As a child of the caster's rectangle the cancel mark follows when the aim centres under
        // the press.
        cancel.SetParent(rect, keepWorldPose: false);
        cancel.AnchoredPosition = new Vector2(0, 250);
        caster.btnCancer = cancel;
        var touchMarker = new SceneObject("RectTouch").AddComponent<UIRect>();
        touchMarker.SetParent(rect, keepWorldPose: false);
        // The depth of 3 is there to be kept: the marker takes x and y from the touch but not z.
        touchMarker.LocalPosition = new Vector3(0, 0, 3);
        caster.debugPos = [touchMarker, null, null];
        caster.OnLuaCreate((LuaTable)_lua.Lua.DoString("return { OnManualCastFinish = function(self, ...) record('cast', ...) end }")[0]!);
        host.SetActive(false);

        InputEvents.TouchDown(1, new Vector2(100, 100));
        _world.Step();
        caster.OpenManualSkillCaster(null, 1, 0);
        // The press at (100, 100) brings the cancel mark to about (100, 350), so this release is
        // 20 off on both axes and cancels.
        Drag(new Vector2(80, 330));
        caster.CloseManualSkillCaster(1);

        Assert.Equal(new Vector2(100, 100), new Vector2(rect.Position.X, rect.Position.Y));
        Assert.Equal(new Vector3(80, 330, 3), touchMarker.Position);
        Assert.Empty(_lua.Calls);
    }

    [Fact]
    public void AnIndicatorThatCameAfterTheRadiusWasSetGetsTheRangeWhenTheAimOpens()
    {
        // No frame or opening follows before the indicator is supplied, so the radius has to be
        // remembered and passed on later.
        _caster.SetRadius(300);
        var late = new RangeProbe();
        ManualSkillCaster.Indicator = () => late;

        Press(new Vector2(400, 200));

        // The indicator is given a hundredth of the radius: 300 becomes 3.
        Assert.Equal(3f, late.Range);
    }

    /// <summary>
    /// Keeps the last range it was given and ignores the rest, returning zeros where the interface
    /// wants a value.
    /// </summary>
    private sealed class RangeProbe : ISkillAimIndicator
    {
        public float Range { get; private set; }

        public void SetMaxRange(float range) => Range = range;

        public void SetCasterType(int type)
        {
        }

        public void SetTargetPos(int npcId)
        {
        }

        public void SetDir(float degrees)
        {
        }

        public void SetAoe(float xRate, float yRate)
        {
        }

        public Vector3 GetAoePos() => Vector3.Zero;

        public float GetDir() => 0;

        public void SetVisible(bool visible)
        {
        }
    }
}
