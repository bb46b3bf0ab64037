namespace Vamtquist;

/// <summary>Gives a minimap image an instance of its material whose "_FogTex" is the fog of war.</summary>
public sealed class MiniMapFog : Component
{
    private static readonly int FogTex = Shader.PropertyToId("_FogTex");

    public Image? img;
    public Material? mtrlMiniMap;
    public Material? _mtrlIns;

    protected override void OnStart()
    {
        if (_mtrlIns is not null || mtrlMiniMap is null || GetComponent<Image>() is not { } image)
        {
            return;
        }

        _mtrlIns = new Material(mtrlMiniMap);
        _mtrlIns.SetTexture(FogTex, SceneModule.FogTexture);
        image.Material = _mtrlIns;
    }
}
