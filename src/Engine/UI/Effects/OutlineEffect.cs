namespace Vamtquist.Engine;

/// <summary>A shadow in four diagonal directions at once, which reads as an outline around glyphs.</summary>
public class OutlineEffect : ShadowEffect
{
    protected override void AddCopies(List<GraphicVertex> original, List<GraphicVertex> output)
    {
        var d = EffectDistance;
        AddShifted(original, output, d.X, d.Y);
        AddShifted(original, output, d.X, -d.Y);
        AddShifted(original, output, -d.X, d.Y);
        AddShifted(original, output, -d.X, -d.Y);
    }
}
