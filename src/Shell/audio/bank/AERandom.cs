namespace Vamtquist.AudioEngine;

/// <summary>The middleware's uniform random source: probabilities, random volume and pitch, random containers.</summary>
internal static class AERandom
{
    static AERandom() => EngineSession.JoinWithStartValues(typeof(AERandom));

    private const long Steps = 1 << 24;

    // Made on first use, from the entropy of the state that uses it.
    private static Random? s_generator;

    /// <summary>The generator draws come from; seeded runs get a seeded one.</summary>
    public static Random Generator
    {
        get => s_generator ??= Entropy.NewRandom();
        set => s_generator = value;
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value() => Generator.NextInt64(0, Steps + 1) / (float)Steps;

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>Uniform in 0 to <paramref name="count"/> − 1; 0 when the count is below 1.</summary>
    public static int Draw(int count) => count <= 1 ? 0 : Generator.Next(count);

    /// <summary>Uniform in <paramref name="from"/> to <paramref name="to"/> − 1; <paramref name="from"/> when they meet.</summary>
    public static int Draw(int from, int to) => to <= from ? from : Generator.Next(from, to);
}
