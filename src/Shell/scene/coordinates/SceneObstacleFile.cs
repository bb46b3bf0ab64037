namespace Vamtquist;

/// <summary>Holds a map scene's obstacle file for the grid path finder.</summary>
public sealed class SceneObstacleFile : Component
{
    public TextAsset? _Text;
}
