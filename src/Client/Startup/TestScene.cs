/*
 * Builds a camera, seven tinted tiles and a line, placed in proportion to the screen width, then
 * calls BuiltContent.ShowSample. The tiles share one sprite, whose texture MakeTileTexture
 * computes once, and each tile carries a Spin that turns it a little every frame.
 */
namespace Vamtquist.Client.Startup;

/// <summary>
/// A few sprites made in code, so that the client shows something of its own until the shell's start screen
/// replaces this file.
/// </summary>
internal static class TestScene
{
    public static void Build(int screenWidth, int screenHeight)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = screenHeight / 2f / Sprite.DefaultPixelsPerUnit;
        camera.BackgroundColor = new Color(0.08f, 0.1f, 0.16f);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);

        var tile = Sprite.FromTexture(MakeTileTexture());
        tile.Name = "tile";
        float halfWidth = screenWidth / 2f / Sprite.DefaultPixelsPerUnit;
        for (int i = 0; i < 7; i++)
        {
            var sprite = new SceneObject($"Tile {i}").AddComponent<SpriteRenderer>();
            sprite.Sprite = tile;
            // The divisor is the last index, so the tint runs from pure orange at 0 to pure blue
            // at 6; change it together with the tile count.
            sprite.Color = Color.Lerp(new Color(1f, 0.55f, 0.2f), new Color(0.3f, 0.7f, 1f), i / 6f);
            sprite.SortingOrder = i;
            // Tiles run from -0.6 to 0.6 of the half width in steps of 0.2, and odd ones sit at
            // 0.4, even ones at -0.4.
            sprite.Transform.LocalPosition = new Vector3(-halfWidth * 0.6f + (i * halfWidth * 0.2f), (i % 2) * 0.8f - 0.4f, 0);
            sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.2f);
            sprite.SceneObject.AddComponent<Spin>().Speed = 0.5f + (i * 0.1f);
        }

        var line = new SceneObject("Ground line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-halfWidth * 0.8f, -2, 0), new Vector3(halfWidth * 0.8f, -2, 0)]);
        line.StartWidth = line.EndWidth = 0.06f;
        line.StartColor = new Color(1, 1, 1, 0.2f);
        line.EndColor = new Color(1, 1, 1, 0.9f);

        BuiltContent.ShowSample(screenHeight);
    }

    /// <summary>A rounded square with a light rim, drawn pixel by pixel; rows count from the bottom.</summary>
    private static Texture MakeTileTexture()
    {
        const int size = 96;
        var texture = new Texture(size, size) { Name = "tile" };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // The distance is zero within 30 pixels of the centre on both axes and grows
                // outside, which rounds the corners. At x = 2 in a middle row it is 45.5 - 30 =
                // 15.5, so alpha is 0.5: the edge fades over the last pixel before 16.
                float dx = Math.Max(Math.Abs(x - 47.5f) - 30f, 0f);
                float dy = Math.Max(Math.Abs(y - 47.5f) - 30f, 0f);
                float distance = MathF.Sqrt((dx * dx) + (dy * dy));
                float alpha = Math.Clamp(16f - distance, 0f, 1f);
                // Beyond 12 lies the white rim; inside, the grey rises from 0.75 at row 0 to
                // almost 1.
                float light = distance > 12f ? 1f : 0.75f + (0.25f * y / size);
                texture.SetPixel(x, y, new Color(light, light, light, alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Turns its object at a steady rate, so that a frame sequence shows motion.</summary>
    private sealed class Spin : Component
    {
        /// <summary>
        /// Radians per second; multiplying by the frame's delta keeps the turn independent of the
        /// frame rate.
        /// </summary>
        public float Speed { get; set; }

        protected override void OnFrame() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Speed * Time.Delta);
    }
}
