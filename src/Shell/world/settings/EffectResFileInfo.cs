namespace Vamtquist;

/// <summary>The file of an effect resource.</summary>
public sealed class EffectResFileInfo
{
    public string ResFile = "";
}
