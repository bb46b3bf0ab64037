/*
 * Counts rendered frames into a frame rate and mean frame time, and applies frame-rate, v-sync and
 * brightness settings. Save-power mode lowers the frame rate, brightness and player count; leaving
 * it restores them from the current quality row and the stored preferences. Low-memory notices are
 * logged and passed on to Lua at a limited rate.
 */
using System.Globalization;

namespace Vamtquist;

// Frame-rate figures, target frame rate and v-sync, save-power mode, brightness and the memory-warning report.
public sealed partial class QualityModule
{
    private const float MemoryWarningInterval = 1000;

    private static float nextUploadTime;

    /// <summary>
    /// The last value saved by SaveScreenBrightness, which EnterSavePowerMode uses as an upper
    /// bound.
    /// </summary>
    private static float brightness = 0.1f;

    public static int m_nRenderFPS { get; set; } = 45;

    public static int m_nFrameCount { get; set; }

    public static long m_nLastTickCount { get; set; }

    public static int m_nPerFrameTime { get; set; }

    public static int m_nVSyncCount { get; set; }

    /// <summary>Counts one rendered frame; a full second gives the frames per second and the mean frame time.</summary>
    internal static void CountFrame() => CountFrame((long)((float)(Time.RealSinceStartup * 1000) + 0.6f));

    internal static void CountFrame(long now)
    {
        // Counting before the division below keeps the divisor at least 1.
        m_nFrameCount++;
        long elapsed = now - m_nLastTickCount;
        // Refreshes the mean at frames 5, 10, 15 and so on within a window: 5 frames in 83 ms give
        // 16.
        if (m_nFrameCount > 2 && m_nFrameCount % 5 == 0)
        {
            m_nPerFrameTime = (int)(elapsed / m_nFrameCount);
        }

        // Closes the window: if the 31st frame arrives at 1010 ms, the rate becomes 31 and the
        // frame time 1010 / 31 = 32.
        if (elapsed >= 1000)
        {
            int frames = m_nFrameCount;
            m_nLastTickCount = now;
            m_nRenderFPS = frames;
            m_nFrameCount = 0;
            m_nPerFrameTime = (int)(elapsed / frames);
        }
    }

    public static void SetTargetFrameRate(int fps) => Time.TargetFrameRate = fps;

    public static void RestoreTargetFrameRate() => SetTargetFrameRate(Row.RenderFPS);

    public static void SetVSyncCount(int count)
    {
        m_nVSyncCount = count;
        Time.VSync = count > 0;
        LogHelper.INFO(Context, "SetVSyncCount = {0}", [count]);
    }

    public static int GetVSyncCount() => m_nVSyncCount;

    public static void EnterSavePowerMode()
    {
        if (GameEnv.HyrnOpen)
        {
            HyrnFPSMeasureTimer.Instance.EnterSavePower();
        }

        SetTargetFrameRate(24);
        // Never brightens the screen: a saved 0.6 becomes 0.1, while a saved 0.05 stays.
        SetScreenBrightness(Math.Min(brightness, 0.1f));
        // Set directly, not through SetShowPlayerCount, so the stored preference survives for
        // LeaveSavePowerMode to read.
        _MaxShowPlayerCount = 0;
    }

    public static void LeaveSavePowerMode()
    {
        SetTargetFrameRate(Row.RenderFPS);
        SetScreenBrightness(-1);
        // With nothing stored, -1 is out of range and becomes the row's maximum, which is then
        // saved.
        SetShowPlayerCount(Preferences.GetInt("MaxShowPlayerCount", -1), true);
        if (GameEnv.HyrnOpen)
        {
            HyrnFPSMeasureTimer.Instance.ExitSavePower();
        }
    }

    public static void SetScreenBrightness(float value) => DeviceUtilsAndroid.SetScreenBrightness(value);

    public static void SaveScreenBrightness()
    {
        brightness = DeviceUtilsAndroid.GetScreenBrightness();
        DebugEx.Log("保存屏幕亮度 " + brightness.ToString(CultureInfo.InvariantCulture));
    }

    public static float GetRemainBattery() => Device.BatteryLevel;

    public static string? GetDeviceModel() => DeviceModel;

    /// <summary>The platform's low-memory notification: always logged, reported to Lua at most every 1000 s.</summary>
    public static void ReceivedMemoryWarning()
    {
        LogHelper.ERROR(Context, "ReceivedMemoryWarning TotalMemSize = {0}", [TotalMemMB]);
        float now = (float)Time.SinceStart;
        if (now > nextUploadTime)
        {
            nextUploadTime = now + MemoryWarningInterval;
            CppModule.CallLua("ClientUtil:MemoryWarning");
        }
    }
}
