using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The world object under the own player while a skill is aimed by hand: a cast-range ring of the skill's radius,
/// a direction pointer and an area pointer. It turns the aiming inputs into pointer poses and gives back the
/// final direction and area point.
/// </summary>
[LuaExport]
public sealed class SkillCaster : Component
{
    static SkillCaster() => EngineSession.JoinWithStartValues(typeof(SkillCaster));

    /// <summary>Degrees of one logic direction; a full turn of 256 directions is 365 degrees here.</summary>
    public const float DegreesPerLogicDir = 1.42578125f;

    private const float TweenSeconds = 0.08f;

    public enum SkillCasterType
    {
        none = 0,
        dir = 1,
        aoe = 2,
        castingdir = 3,
        castingaoe = 4,
        target = 5,
    }

    public static SkillCaster? instance;

    public Material? rangeMtrl;
    public SkillCasterType type = SkillCasterType.dir;
    public Transform? castRange;

    [NonSerialized]
    public MeshRenderer? castRangeRender;

    private Mesh? _ringQuad;
    private Material? _rangeCopy;

    public Transform? dirPointer;
    public Transform? aoePointer;

    [NonSerialized]
    public Vector3 dirRot;

    [NonSerialized]
    public Vector3 aoePos;

    [NonSerialized]
    public float maxRange = 1;

    public static SkillCaster? Instance
    {
        get => instance;
        set => instance = value;
    }

    public void SetCasterType(SkillCasterType nType)
    {
        if (nType != type)
        {
            type = nType;
            UpdateType();
        }
    }

    public void UpdateType()
    {
        dirPointer?.SceneObject.SetActive(type is SkillCasterType.dir or SkillCasterType.castingdir);
        aoePointer?.SceneObject.SetActive(type is SkillCasterType.aoe or SkillCasterType.castingaoe);
    }

    public void SetDir(float fDir)
    {
        dirRot.Z = fDir;
        if (dirPointer is not null)
        {
            Tweens.LocalRotate(dirPointer, dirRot, TweenSeconds);
        }
    }

    public void SetMaxRange(float range)
    {
        maxRange = range;
        if (castRange is not null)
        {
            castRange.LocalScale = new Vector3(2 * range, 2 * range, 1);
        }

        _rangeCopy?.SetFloat("_Range", maxRange * 100);
    }

    public void SetAoe(float xOffsetRate, float yOffsetRate)
    {
        aoePos.X = maxRange * xOffsetRate;
        aoePos.Y = maxRange * yOffsetRate;
        if (aoePointer is not null)
        {
            Tweens.LocalMove(aoePointer, aoePos, TweenSeconds);
        }
    }

    /// <summary>Aims at an NPC, or, without one, along the own player's direction or at the player's feet.</summary>
    public void SetTargetPos(int nNpcID)
    {
        Npc? target = NpcManager.GetNpc(nNpcID);
        bool directional = type is SkillCasterType.dir or SkillCasterType.castingdir;
        bool area = type is SkillCasterType.aoe or SkillCasterType.castingaoe;
        float angle = 0;
        if (target is null)
        {
            if (area)
            {
                aoePos.X = aoePos.Y = 0;
                if (aoePointer is not null)
                {
                    aoePointer.LocalPosition = new Vector3(0, 0, aoePos.Z);
                }
            }
            else if (directional)
            {
                angle = (NpcManager.m_Player?._LogicDir ?? 0) * DegreesPerLogicDir;
            }
        }
        else
        {
            Vector3 at = target.m_vePos;
            if (area)
            {
                aoePos.X = at.X;
                aoePos.Y = at.Y;
                if (aoePointer is not null)
                {
                    aoePointer.Position = new Vector3(at.X, at.Y, aoePos.Z);
                }
            }
            else if (directional)
            {
                Vector3 from = NpcManager.m_Player?.m_Transform?.Position ?? Transform.Position;
                Vector3 to = target.m_Transform?.Position ?? at;
                angle = AngleTo(from, to);
            }
        }

        if (directional)
        {
            dirRot.Z = angle;
            if (dirPointer is not null)
            {
                dirPointer.LocalEulerAngles = dirRot;
            }
        }
    }

    /// <summary>Degrees from the player to the target on screen, counting heights twice.</summary>
    public static float AngleTo(Vector3 from, Vector3 to)
    {
        var v = new Vector2(to.X - from.X, (2 * to.Y) - (2 * from.Y));
        float length = v.Length();
        float c = length > 0.00001f ? v.X / length : 0;
        float angle = MathF.Acos(Math.Clamp(c, -1, 1)) * 57.29578f;
        return 2 * to.Y < 2 * from.Y ? 360 - angle : angle;
    }

    public Vector3 GetAoePos() => aoePointer?.Position ?? Vector3.Zero;

    public float GetDir() => dirPointer?.EulerAngles.Z ?? 0;

    protected override void OnCreated()
    {
        instance = this;
        castRangeRender = castRange?.SceneObject.GetComponent<MeshRenderer>();
        if (castRangeRender is null)
        {
            return;
        }

        if (rangeMtrl is not null)
        {
            _rangeCopy = new Material(rangeMtrl) { Name = rangeMtrl.Name + " (Range)" };
            _rangeCopy.SetFloat("_Range", maxRange * 100);
            castRangeRender.SharedMaterial = _rangeCopy;
        }

        if (castRangeRender.Mesh is null)
        {
            _ringQuad = RingQuad();
            castRangeRender.Mesh = _ringQuad;
        }
    }

    /// <summary>A unit square about the origin whose corners carry UV 0 to 1: the ring's shader draws the circle.</summary>
    private static Mesh RingQuad() => new()
    {
        Name = "SkillCasterRange",
        Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        UV = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 2, 3, 0],
    };

    protected override void OnReleased()
    {
        // Only the copy made here: without a ring material the renderer shows the engine's default one.
        if (_rangeCopy is { IsDestroyed: false } copy)
        {
            copy.Destroy();
        }

        if (_ringQuad is { IsDestroyed: false } quad)
        {
            quad.Destroy();
        }

        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
