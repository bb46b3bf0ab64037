namespace Vamtquist.StandIns.Phone;

public sealed partial class PhoneStandIn
{
    private const string ContextName = "android.content.Context";
    private const string AudioManagerName = "android.media.AudioManager";
    private const string ProcessName = "android.os.Process";
    private const string ActivityManagerName = "android.app.ActivityManager";
    private const string MemoryInfoName = "android.os.Debug$MemoryInfo";
    private const string BatteryManagerName = "android.os.BatteryManager";
    private const string DiagnosticsUtilsName = "com.qorv.hyrn.HyrnDeviceUtils";

    private JavaClassDefinition ContextClass() => new JavaClassDefinition(ContextName)
        .StaticField("AUDIO_SERVICE", "Ljava/lang/String;", () => "audio")
        .StaticField("ACTIVITY_SERVICE", "Ljava/lang/String;", () => "activity");

    /// <summary>The media volume, in steps of 0 to <see cref="MaxMusicVolume"/> for every stream.</summary>
    private JavaClassDefinition AudioManagerClass() => new JavaClassDefinition(AudioManagerName)
        .StaticField("STREAM_MUSIC", "I", () => 3)
        .Method("getStreamMaxVolume", "(I)I", Logged(AudioManagerName, "getStreamMaxVolume", (_, _) => MaxMusicVolume))
        .Method("getStreamVolume", "(I)I", Logged(AudioManagerName, "getStreamVolume", (_, _) => MusicVolume))
        .Method("setStreamVolume", "(III)V", Logged(AudioManagerName, "setStreamVolume", (_, args) =>
        {
            MusicVolume = Math.Clamp((int)args[1]!, 0, MaxMusicVolume);
            return null;
        }));

    private JavaClassDefinition ProcessClass() => new JavaClassDefinition(ProcessName)
        .Static("myPid", "()I", Logged(ProcessName, "myPid", (_, _) => Environment.ProcessId))
        .Static("myUid", "()I", Logged(ProcessName, "myUid", (_, _) => 10_000));

    /// <summary>getProcessMemoryInfo(pids) gives one memory record a process; only this one is known.</summary>
    private JavaClassDefinition ActivityManagerClass() => new JavaClassDefinition(ActivityManagerName)
        .Method("getProcessMemoryInfo", "([I)[Landroid/os/Debug$MemoryInfo;",
            Logged(ActivityManagerName, "getProcessMemoryInfo", (_, args) =>
                Array.ConvertAll((int[])args[0]!, _ => Instance(MemoryInfoName))));

    /// <summary>getTotalPss in KB, from the process's proportional memory.</summary>
    private JavaClassDefinition MemoryInfoClass() => new JavaClassDefinition(MemoryInfoName)
        .Method("getTotalPss", "()I", Logged(MemoryInfoName, "getTotalPss", (_, _) =>
            (int)(Device.ProcessProportionalBytes / 1024)));

    /// <summary>getIntProperty(id): the capacity in percent for id 4, Android's code for it; else the minimum int.</summary>
    private JavaClassDefinition BatteryManagerClass() => new JavaClassDefinition(BatteryManagerName)
        .Method("getIntProperty", "(I)I", Logged(BatteryManagerName, "getIntProperty", (_, args) =>
            (int)args[0]! == 4 && Device.BatteryLevel >= 0 ? (int)(Device.BatteryLevel * 100) : int.MinValue));

    /// <summary>getCpuArch(): the architecture of the process, such as "X64".</summary>
    private JavaClassDefinition DiagnosticsUtilsClass() => new JavaClassDefinition(DiagnosticsUtilsName)
        .Static("getCpuArch", "()Ljava/lang/String;", Logged(DiagnosticsUtilsName, "getCpuArch", (_, _) =>
            System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString()));
}
