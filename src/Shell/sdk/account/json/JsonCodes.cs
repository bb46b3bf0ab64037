using System.Globalization;

namespace ZorvSDK3;

/// <summary>Result codes read from parsed JSON values: numbers or texts holding a decimal number.</summary>
internal static class JsonCodes
{
    /// <summary>JSON null gives 0; anything that is no 32-bit number raises.</summary>
    public static int Code32(object? value) => value switch
    {
        null => 0,
        long whole => checked((int)whole),
        double real => checked((int)real),
        bool => throw new FormatException("a code is no boolean"),
        string text => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
        _ => throw new FormatException("a code must be a number"),
    };

    /// <summary>As <see cref="Code32"/>, for codes that must fit a signed 16-bit integer.</summary>
    public static int Code16(object? value)
    {
        int code = Code32(value);
        return code is < short.MinValue or > short.MaxValue ? throw new OverflowException($"code {code} exceeds 16 bits") : code;
    }
}
