namespace Vamtquist;

/// <summary>Typed draws from one shared generator, which stepped runs seed.</summary>
public static class RandomHelper
{
    public static Random globalRandomGenerator { get; private set; } = Entropy.NewRandom();

    /// <summary>A generator seeded from the local time: the low 32 bits of ticks OR (ticks >> 32).</summary>
    public static Random CreateRandom()
    {
        long ticks = Clock.Now.Ticks;
        return new Random(unchecked((int)(ticks | (ticks >> 32))));
    }

    public static void GenerateNewRandomGenerator() => globalRandomGenerator = CreateRandom();

    /// <summary>Uniform in [min, max); max when the range is empty.</summary>
    public static int GetRandomInt(int min, int max) => min < max ? globalRandomGenerator.Next(min, max) : max;

    /// <summary>In [0, max) for a positive max, in (max, 0] for a negative one, 0 for 0.</summary>
    public static int GetRandomInt(int max)
    {
        if (max == 0)
        {
            return 0;
        }

        int draw = globalRandomGenerator.Next();
        return max > 0 ? draw % max : -draw % max;
    }

    public static int GetRandomInt(bool positive)
    {
        int first = globalRandomGenerator.Next();
        if (positive)
        {
            return first;
        }

        int second = globalRandomGenerator.Next();
        return (first & 1) != 0 ? -second : second;
    }

    public static bool GetRandomBoolean() => GetRandomInt(2) != 0;

    public static float GetRandomFloat() => (float)globalRandomGenerator.NextDouble();

    public static float GetRandomFloat(float max) => GetRandomFloat() * max;

    public static float GetRandomFloat(float min, float max) => min < max ? ((max - min) * GetRandomFloat()) + min : max;

    public static byte GetRandomByte() => (byte)globalRandomGenerator.Next(256);

    public static void GetRandomBytes(byte[] bytes) => globalRandomGenerator.NextBytes(bytes);

    /// <summary>Four random bytes as red, green, blue and alpha, each a number from 0 to 255.</summary>
    public static Vector4 GetRandomColor() =>
        new(GetRandomByte(), GetRandomByte(), GetRandomByte(), GetRandomByte());

    public static Vector4 GetRandomColor(int alpha) =>
        new(GetRandomByte(), GetRandomByte(), GetRandomByte(), Math.Clamp(alpha, 0, 255));

    public static Vector2 GetRandomVector2()
    {
        float x = SignedComponent();
        return new Vector2(x, SignedComponent());
    }

    public static Vector3 GetRandomVector3()
    {
        float x = SignedComponent();
        float y = SignedComponent();
        return new Vector3(x, y, SignedComponent());
    }

    public static Vector2 GetRandomVector2(float xMax, float yMax)
    {
        float x = GetRandomFloat(xMax);
        return new Vector2(x, GetRandomFloat(yMax));
    }

    public static Vector3 GetRandomVector3(float xMax, float yMax, float zMax)
    {
        float x = GetRandomFloat(xMax);
        float y = GetRandomFloat(yMax);
        return new Vector3(x, y, GetRandomFloat(zMax));
    }

    public static Vector2 GetRandomVector2(float xMin, float xMax, float yMin, float yMax)
    {
        float x = GetRandomFloat(xMin, xMax);
        return new Vector2(x, GetRandomFloat(yMin, yMax));
    }

    public static Vector3 GetRandomVector3(float xMin, float xMax, float yMin, float yMax, float zMin, float zMax)
    {
        float x = GetRandomFloat(xMin, xMax);
        float y = GetRandomFloat(yMin, yMax);
        return new Vector3(x, y, GetRandomFloat(zMin, zMax));
    }

    public static Vector3 GetRandomNormalVector3()
    {
        float x = GetRandomInt(false);
        float y = GetRandomInt(false);
        var v = new Vector3(x, y, GetRandomInt(false));
        float length = v.Length();
        return length <= 0.00001f ? Vector3.Zero : v / length;
    }

    public static Vector3 GetRandomVector3InRangeCircle(float range, float y)
    {
        float r = GetRandomFloat(0f, range);
        float a = GetRandomFloat(0f, 360f) * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
    }

    /// <summary>A draw below a million followed by the current local millisecond, neither padded.</summary>
    public static string GetRandomString() =>
        Entropy.NewRandom().Next(0, 1000000).ToString(System.Globalization.CultureInfo.InvariantCulture)
        + Clock.Now.Millisecond.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The integer is drawn before the fraction.
    private static float SignedComponent()
    {
        int whole = GetRandomInt(false);
        return whole * GetRandomFloat();
    }
}
