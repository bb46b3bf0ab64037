/*
 * Turns a preset number into a full set of reverb controls by plain array lookup. Get compares the
 * number as unsigned, so a negative one such as -1 becomes huge and falls through to
 * ReverbSettings.User just as one past the end does; no number throws. The result is a struct
 * copy, so a caller may adjust it without altering the table.
 */
namespace Vamtquist.Engine.Audio;

/// <summary>The settings behind each numbered reverb preset; number 27 is the user's own.</summary>
internal static class ReverbPresets
{
    /// <summary>
    /// Must equal the number of rows in Table: they fill 0 to 26, so 27 is the first index past the
    /// end and reaches the fallback in Get. A row added without raising this would be returned as
    /// the user's preset.
    /// </summary>
    public const int User = 27;

    /// <summary>
    /// A row's position is its preset number, so inserting or reordering rows renumbers presets.
    /// The optional last two arguments are diffusion and density, each 100 when left out: row 4
    /// ends in 100, 60 for density 60, while row 15 ends in 30 for diffusion 30. Make leaves
    /// DryLevel and RoomLF at 0, which is unchanged level.
    /// </summary>
    private static readonly ReverbSettings[] Table =
    [
        ReverbSettings.Make(-10000, -10000, 1, 1, -10000, 0, -10000, 0),
        ReverbSettings.Make(-1000, -100, 1.5f, 0.8f, -2600, 0.007f, 200, 0.011f),
        ReverbSettings.Make(-1000, -6000, 0.17f, 0.1f, -1200, 0.001f, 200, 0.002f),
        ReverbSettings.Make(-1000, -450, 0.4f, 0.8f, -1650, 0.002f, 50, 0.003f),
        ReverbSettings.Make(-1000, -1200, 1.5f, 0.55f, -370, 0.007f, 1030, 0.011f, 100, 60),
        ReverbSettings.Make(-1000, -6000, 0.5f, 0.1f, -1380, 0.003f, -1100, 0.004f),
        ReverbSettings.Make(-1000, -300, 2.3f, 0.65f, -700, 0.012f, 80, 0.017f),
        ReverbSettings.Make(-1000, -470, 4.3f, 0.6f, -1800, 0.02f, -290, 0.03f),
        ReverbSettings.Make(-1000, -500, 3.9f, 0.7f, -1200, 0.02f, -100, 0.029f),
        ReverbSettings.Make(-1000, 0, 2.9f, 1.3f, -600, 0.015f, -300, 0.022f),
        ReverbSettings.Make(-1000, -700, 7.2f, 0.33f, -1800, 0.02f, -250, 0.03f),
        ReverbSettings.Make(-1000, -1000, 10, 0.23f, -1500, 0.02f, -150, 0.03f),
        ReverbSettings.Make(-1000, -4000, 0.3f, 0.1f, -1850, 0.002f, -1600, 0.03f),
        ReverbSettings.Make(-1000, -300, 1.5f, 0.6f, -1650, 0.007f, 440, 0.011f),
        ReverbSettings.Make(-1000, -240, 2.7f, 0.8f, -1200, 0.013f, 200, 0.02f),
        ReverbSettings.Make(-1000, -270, 1.5f, 0.86f, -1200, 0.007f, -5, 0.011f, 30),
        ReverbSettings.Make(-1000, -3300, 1.5f, 0.55f, -2550, 0.16f, -230, 0.088f, 80),
        ReverbSettings.Make(-1000, -800, 1.5f, 0.67f, -2300, 0.007f, -1700, 0.011f, 50),
        ReverbSettings.Make(-1000, -2500, 1.5f, 0.2f, -2800, 0.3f, -2000, 0.1f, 27),
        ReverbSettings.Make(-1000, -1000, 1.5f, 0.83f, -10000, 0.061f, 500, 0.025f),
        ReverbSettings.Make(-1000, -2000, 1.5f, 0.5f, -2450, 0.18f, -1700, 0.1f, 21),
        ReverbSettings.Make(-1000, 0, 1.65f, 1.5f, -1350, 0.008f, -1500, 0.012f),
        ReverbSettings.Make(-1000, -1000, 2.8f, 0.14f, 400, 0.014f, 700, 0.021f, 80, 60),
        ReverbSettings.Make(-1000, -4000, 1.5f, 0.1f, -450, 0.007f, 1700, 0.011f),
        ReverbSettings.Make(-1000, 0, 8.4f, 1.4f, -115, 0.002f, 985, 0.03f, 50),
        ReverbSettings.Make(-1000, -400, 17, 0.56f, -1700, 0.02f, -400, 0.03f, 60),
        ReverbSettings.Make(-1000, -150, 7.5f, 0.91f, -1600, 0.02f, 600, 0.03f, 50),
    ];

    /// <summary>The settings of a preset; the user's preset and unknown numbers give the user defaults.</summary>
    public static ReverbSettings Get(int preset) =>
        (uint)preset < (uint)Table.Length ? Table[preset] : ReverbSettings.User;
}
