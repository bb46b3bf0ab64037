/*
 * Draws the benchmark's sprite field with a sprite batch, on command from the parent process.
 * Update and Draw share _left, the frames still to draw: Update waits for a command and sets it,
 * Draw counts it down, and the Update that finds it at 0 reports the time and waits again.
 * Positions and drawing order come from Placement, so the picture matches the engine's and the
 * floor's.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vamtquist.Benchmarks.Sprites;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Vamtquist.Benchmarks.SpritesPeer;

/// <summary>
/// The sprites benchmark's field drawn with the other engine's sprite batch, in a window of the screen's size, one
/// present a frame. It runs in lockstep with the benchmark: each line "N" on standard input runs N frames, and the
/// answer is their milliseconds from the first update to the last present; an empty line or the end quits.
/// </summary>
internal sealed class PeerGame : Game
{
    private readonly int _count;
    private readonly int _side;
    private readonly int _width;
    private readonly int _height;
    private readonly System.Numerics.Vector3[] _homes;
    private readonly int[] _drawOrder;
    private readonly Stopwatch _block = new();
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private int _frame;
    /// <summary>
    /// Starts at -1, meaning no block has run yet, so that the first Update reads a command without
    /// printing a time.
    /// </summary>
    private int _left = -1;

    public PeerGame(int count, int side, int width, int height)
    {
        _count = count;
        _side = side;
        _width = width;
        _height = height;
        _homes = new System.Numerics.Vector3[count];
        for (int i = 0; i < count; i++)
        {
            _homes[i] = Placement.Home(i, width, height);
        }

        _drawOrder = Placement.DrawOrder(count);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        // One Update for each Draw, as fast as the loop goes; a fixed step would pace the frames
        // and spoil the timing.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _texture = new Texture2D(GraphicsDevice, _side, _side);
        var pixels = new XnaColor[_side * _side];
        for (int y = 0; y < _side; y++)
        {
            for (int x = 0; x < _side; x++)
            {
                bool rim = x == 0 || y == 0 || x == _side - 1 || y == _side - 1;
                pixels[(y * _side) + x] = rim ? new XnaColor(255, 255, 255, 128) : XnaColor.White;
            }
        }

        _texture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_left > 0)
        {
            return;
        }

        // The loop presents after Draw returns, so stopping the clock in the following Update
        // counts the last present too.
        if (_left == 0)
        {
            _block.Stop();
            Console.WriteLine(_block.Elapsed.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
        }

        // Blocks the whole loop until the parent writes, which keeps this process idle while the
        // other contenders are timed.
        string? line = Console.ReadLine();
        if (string.IsNullOrEmpty(line))
        {
            Exit();
            return;
        }

        _left = int.Parse(line, CultureInfo.InvariantCulture);
        _block.Restart();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_left <= 0)
        {
            return;
        }

        GraphicsDevice.Clear(XnaColor.Black);
        // Deferred keeps the order of the Draw calls, which is already _drawOrder;
        // NonPremultiplied suits the texture's straight alpha.
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.LinearClamp);
        float half = _side / 2f;
        for (int slot = 0; slot < _count; slot++)
        {
            int i = _drawOrder[slot];
            var p = Placement.At(_homes[i], i, _frame);
            // Draw takes the top left corner in pixels, with y downwards. At 1280 by 720 and side
            // 64, a sprite at the world's centre goes to (608, 328).
            float x = (p.X * Placement.PixelsPerUnit) + (_width / 2f) - half;
            float y = (_height / 2f) - (p.Y * Placement.PixelsPerUnit) - half;
            _batch.Draw(_texture!, new XnaVector2(x, y), XnaColor.White);
        }

        _batch.End();
        _frame++;
        _left--;
    }
}
