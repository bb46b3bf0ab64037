/*
 * Gives each drawing kind a reader, which turns the payload into a plain data record, and a maker,
 * which turns that record into the engine object. The payload goes along to the maker for the
 * short name, the lookup of other assets and the error to throw. Sprites and materials look up
 * what they refer to while being made, and a missing reference fails the load.
 */
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>
/// Decoders of the drawing assets: textures, sprites, shaders and materials. Payloads are read and checked on
/// the loading thread; the objects the renderer uses are made on the main thread.
/// </summary>
internal static class RenderCodecs
{
    public static void Register()
    {
        AssetCodecs.Register(AssetKinds.Texture, TextureData.Read, MakeTexture);
        AssetCodecs.Register(AssetKinds.Sprite, SpriteData.Read, MakeSprite);
        // The shader takes the name stored in its own bytes, not the short file name the other
        // kinds get.
        AssetCodecs.Register(AssetKinds.Shader, ShaderData.Read, (data, _) => Shader.FromSource(data.Name, data.Source));
        AssetCodecs.Register(AssetKinds.Material, MaterialData.Read, MakeMaterial);
    }

    private static Texture MakeTexture(TextureData data, AssetPayload payload)
    {
        var texture = new Texture(data.Width, data.Height)
        {
            Name = payload.ShortName,
            Filter = data.Filter,
            Wrap = data.Wrap,
        };
        // TextureData.Read has already checked the length against the size: 2x2 comes with exactly
        // 16 bytes.
        data.Pixels.CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }

    private static Sprite MakeSprite(SpriteData data, AssetPayload payload)
    {
        Texture texture = payload.Resolve<Texture>(data.Texture)
            ?? throw payload.Fail($"its texture \"{data.Texture}\" is missing");
        // Checked here because the stored sprite does not hold its texture's size. Touching the
        // far edge is allowed: an XMax of 64 fits a texture 64 wide.
        if (data.Rect.X < 0 || data.Rect.Y < 0 || data.Rect.XMax > texture.Width || data.Rect.YMax > texture.Height)
        {
            throw payload.Fail($"its rectangle lies outside the {texture.Width}x{texture.Height} texture");
        }

        var sprite = Sprite.Create(
            texture, data.Rect, data.Pivot, data.PixelsPerUnit, data.Border, new Vector2(data.TrimX, data.TrimY),
            new Vector2(data.OriginalWidth, data.OriginalHeight));
        sprite.Name = payload.ShortName;
        return sprite;
    }

    private static Material MakeMaterial(MaterialData data, AssetPayload payload)
    {
        // A path goes through the archive, any other name through Shader.Find; null from either
        // one fails the load.
        Shader shader = (data.Shader.StartsWith("assets/", StringComparison.Ordinal)
                ? payload.Resolve<Shader>(data.Shader)
                : Shader.Find(data.Shader))
            ?? throw payload.Fail($"its shader \"{data.Shader}\" is missing");
        var material = new Material(shader) { Name = payload.ShortName };
        if (data.Blend is { } blend)
        {
            material.Blend = blend;
        }

        foreach ((string name, float value) in data.Floats)
        {
            material.SetFloat(name, value);
        }

        foreach ((string name, Vector4 value) in data.Colors)
        {
            material.SetColor(name, new Color(value.X, value.Y, value.Z, value.W));
        }

        foreach ((string name, Vector4 value) in data.Vectors)
        {
            material.SetVector(name, value);
        }

        foreach ((string name, string path) in data.Textures)
        {
            // Asked for as a plain Asset because the path may name a texture or a sprite. A sprite
            // gives only its texture; its rectangle is not passed on.
            Asset? asset = payload.Resolve<Asset>(path);
            material.SetTexture(name, asset as Texture ?? (asset as Sprite)?.Texture
                ?? throw payload.Fail($"its texture \"{path}\" is missing"));
        }

        foreach (string keyword in data.Keywords)
        {
            material.EnableKeyword(keyword);
        }

        return material;
    }
}
