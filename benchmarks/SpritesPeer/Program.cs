using Vamtquist.Benchmarks.SpritesPeer;

// Arguments: quads, texture side in pixels, screen width and height.
if (args.Length != 4)
{
    Console.Error.WriteLine("usage: SpritesPeer QUADS SIDE WIDTH HEIGHT");
    return 2;
}

int[] numbers = Array.ConvertAll(args, a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture));
using var game = new PeerGame(numbers[0], numbers[1], numbers[2], numbers[3]);
game.Run();
return 0;
