using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Stretches and turns an image so that it runs from one rectangle to another.</summary>
[LuaExport]
public sealed class UIMeshLine : Component
{
    public Image? arrow;

    public UIRect? pa;

    public UIRect? pb;

    /// <summary>Degrees between the downward axis and the line from pa to pb; positive to the left.</summary>
    public float GetAngle()
    {
        if (pa is null || pb is null)
        {
            return 0;
        }

        var d = new Vector2(pb.Position.X - pa.Position.X, pb.Position.Y - pa.Position.Y);
        float length = d.Length();
        if (length < 1e-15f)
        {
            return 0;
        }

        float dot = -d.Y;
        float angle = MathF.Acos(Math.Clamp(dot / length, -1, 1)) * (180 / MathF.PI);
        return d.X <= 0 ? angle : -angle;
    }

    protected override void OnFrame()
    {
        if (arrow is not { IsDestroyed: false } image || pa is not { IsDestroyed: false } a || pb is not { IsDestroyed: false } b)
        {
            return;
        }

        var rect = image.Rect;
        rect.Position = a.Position;
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -GetAngle() * (MathF.PI / 180));
        rect.SizeDelta = new Vector2(0, Math.Max(1, Vector2.Distance(b.AnchoredPosition, a.AnchoredPosition)));
    }
}
