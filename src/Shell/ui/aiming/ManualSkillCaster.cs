using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The drag-to-aim control of the skill buttons: follows the finger that pressed the button, draws the aim with
/// the indicator and, when the scripts close it, reports the aimed direction or point to its Lua owner's
/// "OnManualCastFinish", unless the finger was let go on the cancel button.
/// </summary>
[LuaExport]
public sealed partial class ManualSkillCaster : Component
{
    static ManualSkillCaster() => EngineSession.JoinWithStartValues(typeof(ManualSkillCaster));

    /// <summary>Degrees of one direction step towards Lua; the indicator turns steps back with the same factor.</summary>
    public const float DegreesPerStep = 1.42578125f;

    public Transform?[] debugPos = new Transform?[3];
    public UIRect? btnCancer;
    public Rect btnCancerRect;
    public Camera? _camera;
    public ScreenScaler? scaler;
    public Vector2 _base = new(1, 0);
    public Vector3 btnCancerScaleBig = new(1.2f, 1.2f, 1.2f);
    public Vector3 btnCancerScaleNormal = Vector3.One;
    public float CasterRadius = 150;
    public float WorldRadius = 1;
    public Vector2 TouchPos;
    public Vector2 CenterPos;
    public Vector2 vTouchDir;
    public Vector2 finalPos;
    public Vector2 firstPos;
    public bool isActivation;
    public float activationDis = 30;
    public float touchDistance;
    public float scaleFactor = 1;
    public int nValidTouchID = -1;
    public SceneObject? btnTarget;
    public LuaTable? m_luaObject;
    public LuaFunction? m_luaCB;
    public bool bOnCancerBtn;
    public int type;
    public float dirDegree;

    /// <summary>The aiming indicator, when the world has one.</summary>
    public static Func<ISkillAimIndicator?> Indicator { get; set; } = SkillCasterIndicator.Current;

    protected override void OnCreated()
    {
        _camera ??= UICameraController.GetCamera();
        if (scaler is { } s && s.ReferenceResolution.X > 0 && s.ReferenceResolution.Y > 0)
        {
            scaleFactor = MathF.Min(Screen.Width / s.ReferenceResolution.X, Screen.Height / s.ReferenceResolution.Y);
        }
    }

    public void OnLuaCreate(LuaTable? owner)
    {
        if (owner is null)
        {
            return;
        }

        m_luaObject = owner;
        m_luaCB = owner["OnManualCastFinish"] as LuaFunction;
    }

    public void SetRadius(float pixelRadius)
    {
        WorldRadius = pixelRadius / 100;
        Indicator()?.SetMaxRange(WorldRadius);
    }

    public void SetTarget(int npcId) => Indicator()?.SetTargetPos(npcId);

    public float GetFixedRadius() => CasterRadius * scaleFactor;

    public void GetCastingPos(out int x, out int y)
    {
        (x, y) = (0, 0);
        if (type == 4 && Indicator() is { } indicator)
        {
            (x, y) = Logic(indicator.GetAoePos());
        }
    }

    public void GetCastingDir(out int dir) => dir = type == 3 ? Steps(Indicator()?.GetDir() ?? dirDegree) : 0;

    private static int Steps(float degrees) => (int)(degrees / DegreesPerStep);

    private static (int X, int Y) Logic(Vector3 world) => ((int)(world.X * 800), (int)(world.Y * 1600));
}
