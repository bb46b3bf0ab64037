namespace Vamtquist.ContentBuilder.Importers.Figures;

/// <summary>
/// Where a character's joints are in one frame of one action, facing one stored direction (0 front, 2 left,
/// 4 back). Pixels, y down, origin between the feet.
/// </summary>
internal readonly record struct FigurePose
{
    /// <summary>Toward the way the character faces, on screen: -1 left, 0 toward or away from the viewer.</summary>
    public float Side { get; init; }

    /// <summary>1 facing the viewer, -1 facing away.</summary>
    public float Front { get; init; }

    public float Hip { get; init; }
    public float Lift { get; init; }
    public float Stride { get; init; }
    public float RightReach { get; init; }
    public float RightRaise { get; init; }
    public float LeftRaise { get; init; }
    public float Lean { get; init; }

    /// <summary>0 upright to 1 lying on the ground.</summary>
    public float Fall { get; init; }

    public bool Sitting { get; init; }

    /// <summary>How heavily built: 1 a person; broader shoulders, limbs and belly above it, the head sunk lower.</summary>
    public float Bulk { get; init; }

    public static readonly string[] Actions =
        ["FightStand", "FightRun", "Wound", "Die", "Attack1", "Attack2", "Magic", "SitDown", "JunpFly"];

    private static readonly float[] Sides = [0, -0.6f, -1, -0.6f, 0];
    private static readonly float[] Fronts = [1, 0.5f, 0, -0.5f, -1];

    /// <summary>The pose of a heavier build: shorter in the leg, so that the bulk is in the body.</summary>
    public FigurePose Built(float bulk) => this with { Bulk = bulk, Hip = Hip * (1 - (0.25f * (bulk - 1))) };

    public static FigurePose Of(string action, int dir, int frame, int count)
    {
        float t = count > 1 ? frame / (float)(count - 1) : 0;
        float phase = MathF.Sin(2 * MathF.PI * frame / Math.Max(1, count));
        var pose = new FigurePose { Side = Sides[dir], Front = Fronts[dir], Hip = 30, Bulk = 1 };
        return action switch
        {
            "FightStand" => pose with { Hip = 30 - (frame % 2) },
            "FightRun" => pose with { Stride = phase, Hip = 30 + (MathF.Abs(phase) * 2), Lean = 2 },
            "Wound" => pose with { Lean = -4 - (3 * t), LeftRaise = 0.4f, Hip = 29 },
            "Die" => pose with { Fall = 0.35f + (0.65f * t), Hip = 30 - (12 * t) },
            "Attack1" => pose with { RightReach = 0.3f + (0.7f * t), Lean = 3 * t },
            "Attack2" => pose with { RightRaise = 1 - (1.6f * t), RightReach = 0.6f, Lean = 2 },
            "Magic" => pose with { RightRaise = 0.4f + (0.6f * t), LeftRaise = 0.4f + (0.6f * t) },
            "SitDown" => pose with { Hip = 14, Sitting = true },
            "JunpFly" => pose with { Lift = 8 + (10 * MathF.Sin(MathF.PI * t)), Stride = 0.6f, LeftRaise = 0.5f },
            _ => pose,
        };
    }
}
