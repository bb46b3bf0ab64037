using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The launcher client library's stand-in: it connects to a launcher that is not there, and answers a ticket
/// request from its own thread with a ticket made up for the launch's "--launcher-token". It fails where
/// <see cref="Faults"/> says.
/// </summary>
public static unsafe class LauncherStandIn
{
    public const string FaultsVariable = "VAMTQUIST_LAUNCHER_FAULTS";

    private const int Success = 1;
    private const int DeviceIdError = 3;
    private const int TargetOpenError = 5;
    private const int SendError = 14;

    private static delegate* unmanaged[Cdecl]<int, int, byte*, void> s_log;
    private static delegate* unmanaged[Cdecl]<int, int, byte*, void> s_ticket;
    private static int s_messages;

    /// <summary>
    /// "init": the launcher is not there (init answers IPC_OPEN_ERROR_TARGET); "ticket": a ticket request is
    /// refused (IPC_SEND_ERROR); "device-id": there is no device id (DEVICEID_ERROR). From
    /// VAMTQUIST_LAUNCHER_FAULTS, comma-separated.
    /// </summary>
    public static HashSet<string> Faults { get; } = StandInFaults.FromEnvironment(FaultsVariable);

    public static nint Lookup(string entry) => entry switch
    {
        "Olvad_GameSetLogMsgCallBack" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, int, byte*, void>, int>)&SetLog,
        "Olvad_GameOlvad" => (nint)(delegate* unmanaged[Cdecl]<byte*, int>)&SetOlvad,
        "Olvad_GameSetAuthTicketServerCharMsgCallback" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, int, byte*, void>, int>)&SetTicket,
        "Olvad_GameInit" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, int>)&Init,
        "Olvad_GameGetAuthTicket" => (nint)(delegate* unmanaged[Cdecl]<int>)&GetAuthTicket,
        "Olvad_GameGetDeviceId" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, int>)&GetDeviceId,
        "Olvad_GameAuthTicketUseStatus" => (nint)(delegate* unmanaged[Cdecl]<int, int, byte*, int>)&UseStatus,
        _ => 0,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SetLog(delegate* unmanaged[Cdecl]<int, int, byte*, void> callback)
    {
        s_log = callback;
        return Success;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SetOlvad(byte* olvad) => Success;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SetTicket(delegate* unmanaged[Cdecl]<int, int, byte*, void> callback)
    {
        s_ticket = callback;
        return Success;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Init(byte* symbol, byte* gamecode)
    {
        if (Faults.Contains("init"))
        {
            Log("no launcher answers");
            return TargetOpenError;
        }

        Log("connected to the launcher stand-in");
        return Success;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int GetAuthTicket()
    {
        if (Faults.Contains("ticket"))
        {
            return SendError;
        }

        int message = Interlocked.Increment(ref s_messages);
        string json = "{\"token\":\"launcher-" + message + "\",\"gameTokenType\":\"1\",\"resultCode\":1,\"gameMsgID\":" + message
            + ",\"msgID\":\"m" + message + "\",\"launcher_time\":0,\"serverSDKVersion\":\"1.0\",\"openId\":\"open-" + message + "\"}";
        new Thread(() => Send(s_ticket, message, Success, json)) { IsBackground = true, Name = "launcher ipc" }.Start();
        return Success;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int GetDeviceId(byte* buffer, int size)
    {
        byte[] id = Encoding.UTF8.GetBytes("launcher-device\0");
        if (id.Length > size || Faults.Contains("device-id"))
        {
            return DeviceIdError;
        }

        Marshal.Copy(id, 0, (nint)buffer, id.Length);
        return Success;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int UseStatus(int isLoginSuccess, int code, byte* msg) => Success;

    private static void Log(string text) => Send(s_log, 0, Success, text);

    private static void Send(delegate* unmanaged[Cdecl]<int, int, byte*, void> callback, int first, int code, string text)
    {
        if (callback is null)
        {
            return;
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* pointer = bytes)
        {
            callback(first, code, pointer);
        }
    }
}
