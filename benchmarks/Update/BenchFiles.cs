namespace Vamtquist.Benchmarks.Update;

/// <summary>Files of seeded random bytes, so that nothing along the way can compress them.</summary>
internal static class BenchFiles
{
    public static void WriteRandom(string path, int bytes, int seed)
    {
        var random = new Random(seed);
        var chunk = new byte[1 << 20];
        using var output = File.Create(path);
        for (int written = 0; written < bytes; written += chunk.Length)
        {
            random.NextBytes(chunk);
            output.Write(chunk, 0, Math.Min(chunk.Length, bytes - written));
        }
    }
}
