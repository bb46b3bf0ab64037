/*
 * Checks how stored textures, sprites, shaders and materials turn into engine objects, and when
 * unloading frees them. Content builds one archive in which the sprite depends on the atlas and
 * the material on the shader and the sprite; most checks load from it and follow those links. The
 * unload test ties a sprite to a scene object, so it needs the engine world, which is disposed
 * after the test bed.
 */
using System.Text;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine.Tests.Assets;

public sealed class RenderAssetTests : IDisposable
{
    private const string ShaderSource = """
        uniform sampler2D _MainTex;
        #ifdef VERTEX
        void main() { gl_Position = vec4(in_Position, 1.0); }
        #endif
        #ifdef FRAGMENT
        out vec4 out_Color;
        void main() { out_Color = texture(_MainTex, vec2(0.0)); }
        #endif
        """;

    private readonly EngineWorld _world = new();
    private readonly AssetTestBed _bed = new();

    public void Dispose()
    {
        _bed.Dispose();
        _world.Dispose();
    }

    /// <summary>A 4x2 atlas whose bottom row is blue and top row red, a trimmed sprite on its right half, a shader.</summary>
    internal static ArchiveWriter Content()
    {
        // Four bytes per pixel, bottom row first, so the top row starts at byte 16 (4 pixels x 4
        // bytes). The loop sets blue and alpha in the bottom row and red and alpha in the top: for
        // x = 3 these are bytes 14 and 15, then 28 and 31.
        byte[] pixels = new byte[4 * 2 * 4];
        for (int x = 0; x < 4; x++)
        {
            pixels[(x * 4) + 2] = pixels[(x * 4) + 3] = 255;
            pixels[16 + (x * 4)] = pixels[16 + (x * 4) + 3] = 255;
        }

        var texture = new TextureData(4, 2, TextureFilter.Point, TextureWrap.Repeat, pixels);
        // The rectangle is the right half of the atlas. The trimmed image is 6x4 with the
        // rectangle at (1, 1) and the pivot at (3, 2), so at 100 pixels per unit the sprite starts
        // at ((1 - 3) / 100, (1 - 2) / 100) = (-0.02, -0.01) and is 0.02 wide and high.
        var sprite = new SpriteData(
            "assets/game/atlas.texture", new Rect(2, 0, 2, 2), new Vector2(0.5f, 0.5f), 100, Vector4.Zero, 6, 4, 1, 1);
        // The shader path is in mixed case while the archive stores it in lower case, so the
        // lookup has to ignore case. The texture input names a sprite, and the colour leaves out
        // alpha, which must come out as opaque.
        string material = """
            {"shader": "Assets/Game/Flat.shader", "textures": {"_MainTex": "assets/game/icon.png"},
             "floats": {"_Range": 2.5}, "colors": {"_Color": [1, 0, 0]}, "keywords": ["GLOW"]}
            """;
        return new ArchiveWriter("art")
            .Add("assets/game/atlas.texture", AssetKinds.Texture, texture.ToBytes())
            .Add("assets/game/icon.png", AssetKinds.Sprite, sprite.ToBytes(), sprite.Texture)
            .Add("assets/game/flat.shader", AssetKinds.Shader, new ShaderData("Test/Flat", ShaderSource).ToBytes())
            .Add("assets/game/glow.material", AssetKinds.Material, Encoding.UTF8.GetBytes(material),
                "assets/game/flat.shader", "assets/game/icon.png");
    }

    [Fact]
    public void A_stored_sprite_becomes_a_sprite_on_its_texture_that_keeps_its_untrimmed_placement()
    {
        Archive archive = Archive.Open(_bed.Write("art", Content()))!;

        Sprite sprite = archive.LoadAsset<Sprite>("assets/game/icon")!;

        // The name is the last part of the path without its extension.
        Assert.Equal("icon", sprite.Name);
        Assert.Equal((TextureFilter.Point, TextureWrap.Repeat), (sprite.Texture.Filter, sprite.Texture.Wrap));
        Assert.Equal(Color.Blue, sprite.Texture.GetPixel(3, 0));
        Assert.Equal(Color.Red, sprite.Texture.GetPixel(3, 1));
        // The 2x2 rectangle sat at (1, 1) of a 6x4 image pivoted at its centre (3, 2).
        Assert.Equal(new Rect(-0.02f, -0.01f, 0.02f, 0.02f), sprite.LocalBounds);
    }

    [Fact]
    public void A_material_in_the_background_gets_its_shader_texture_and_inputs()
    {
        Archive archive = Archive.Open(_bed.Write("art", Content()))!;

        AssetRequest request = archive.LoadAssetAsync<Material>("assets/game/glow.material");
        AssetLoading.Pump();

        var material = Assert.IsType<Material>(request.Asset);
        // Find goes by the name given in ShaderData, not by the asset path.
        Assert.Same(Shader.Find("Test/Flat"), material.Shader);
        // Loading the sprite again must return the instance the material already pulled in, or the
        // textures would differ.
        Assert.Same(archive.LoadAsset<Sprite>("assets/game/icon.png")!.Texture, material.MainTexture);
        Assert.Equal(2.5f, material.GetFloat("_Range"));
        Assert.Equal(Color.Red, material.Color);
        Assert.True(material.IsKeywordEnabled("GLOW"));
    }

    [Fact]
    public void Unloading_keeps_what_a_live_sprite_renderer_shows_and_frees_it_once_the_object_is_gone()
    {
        Archive archive = Archive.Open(_bed.Write("art", Content()))!;
        var renderer = new SceneObject("icon").AddComponent<SpriteRenderer>();
        Sprite shown = archive.LoadAsset<Sprite>("assets/game/icon.png")!;
        renderer.Sprite = shown;
        // The local variable does not count as a use, so this texture is free to go although the
        // test can still reach it.
        var unused = new Texture(8, 8);

        UnusedAssets.Unload();

        Assert.True(unused.IsDestroyed);
        Assert.Equal(0, unused.ByteSize);
        Assert.False(shown.Texture.IsDestroyed);
        var textures = new List<Texture>();
        Texture.GetLoaded(textures);
        Assert.DoesNotContain(unused, textures);

        // With the scene object gone, neither the open archive nor the local variable keeps the
        // sprite's texture alive.
        renderer.SceneObject.DestroyImmediate();
        UnusedAssets.Unload();
        Assert.True(shown.Texture.IsDestroyed);
    }

    [Fact]
    public void Of_two_loaded_shaders_with_one_name_the_first_is_found()
    {
        Archive first = Archive.Open(_bed.Write("art", Content()))!;
        var other = new ArchiveWriter("more")
            .Add("assets/game/flat2.shader", AssetKinds.Shader, new ShaderData("Test/Flat", ShaderSource).ToBytes());
        Archive second = Archive.OpenFromBytes(other.ToBytes())!;

        // The order of loading decides which shader is found, so the first archive's shader must
        // be loaded before the second's.
        Shader earlier = first.LoadAsset<Shader>("assets/game/flat.shader")!;
        second.LoadAsset<Shader>("assets/game/flat2.shader");

        Assert.Same(earlier, Shader.Find("Test/Flat"));
    }
}
