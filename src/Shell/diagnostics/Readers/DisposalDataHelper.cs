using System.Security.Cryptography;
using System.Text;

namespace Vamtquist;

/// <summary>
/// Small services of the performance monitor: the CPU architecture, the Unix millisecond clock, short MD5 ids
/// and the monitor's three log levels. None of them creates the monitor.
/// </summary>
public static class DisposalDataHelper
{
    private const string DeviceUtilsClass = "com.qorv.hyrn.HyrnDeviceUtils";

    // Shared by MD5Compute, which runs on the main thread only.
    private static readonly StringBuilder IdBuilder = new(30);

    /// <summary>Gets every info and verbose line's text after the console; none is set in this client.</summary>
    public static Action<string>? LogFun { get; set; }

    public static Action<string>? ErrorFun { get; set; }

    /// <summary>The architecture the phone's utilities report, else the machine's processor type.</summary>
    public static string GetProcessType()
    {
        try
        {
            string? arch = JavaClass.Find(DeviceUtilsClass).InvokeStatic<string?>("getCpuArch");
            if (!string.IsNullOrEmpty(arch))
            {
                HYRNLOG2("getCpuArch: " + arch);
                return arch;
            }
        }
        catch (JavaException)
        {
        }

        return Device.CpuName;
    }

    public static long GetTimeStamp() => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The first 15 bytes of the MD5 digest of the UTF-8 text as 30 lower-case hexadecimal digits.</summary>
    public static string MD5Compute(string text)
    {
        Span<byte> digest = stackalloc byte[16];
        MD5.HashData(Encoding.UTF8.GetBytes(text), digest);
        IdBuilder.Clear();
        for (int i = 0; i < 15; i++)
        {
            IdBuilder.Append(digest[i].ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        }

        return IdBuilder.ToString();
    }

    public static bool IsNoteBookPC() => false;

    /// <summary>Info level: shown when the monitor's LogMode is 1 or more.</summary>
    public static void HYRNLOG2(string text)
    {
        if (LogMode() >= 1)
        {
            Write(text);
        }
    }

    /// <summary>Verbose level: shown when the monitor's LogMode is 2 or more.</summary>
    public static void HyrnLog(string text)
    {
        if (LogMode() >= 2)
        {
            Write(text);
        }
    }

    /// <summary>Always shown, in red, as a plain console line.</summary>
    public static void HyrnLogError(string text)
    {
        ShellConsole.Write(ConsoleSeverity.Message, "<color=red>[HyrnError]" + text + "</color>");
        ErrorFun?.Invoke(text);
    }

    private static void Write(string text)
    {
        ShellConsole.Write(ConsoleSeverity.Message, "[HyrnLog]" + text);
        LogFun?.Invoke(text);
    }

    // Without a monitor there is no setting, so info and verbose lines are dropped.
    private static int LogMode() => HyrnFPSMeasureTimer.Current?.hyrnconfig?.LogMode ?? -1;
}
