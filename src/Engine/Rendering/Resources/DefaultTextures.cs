namespace Vamtquist.Engine.Rendering;

/// <summary>Textures drawn where none is given.</summary>
internal static class DefaultTextures
{
    private static Texture? _white;

    /// <summary>One opaque white pixel.</summary>
    public static Texture White
    {
        get
        {
            if (EngineObject.IsAbsent(_white))
            {
                _white = new Texture(1, 1) { Name = "White" };
                _white.Fill(Color.White);
                _white.Apply();
            }

            return _white!;
        }
    }
}
