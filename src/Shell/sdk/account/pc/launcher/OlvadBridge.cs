using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZorvSDK3;

/// <summary>The launcher's client library; every entry answers an <see cref="OlvadResultCode"/>.</summary>
public static unsafe class OlvadBridge
{
    public const string LibraryName = "olvadclientsdkX64";

    public delegate void LogMsgCallback(int type, int resultCode, string? msg);

    public delegate void AuthTicketServerMsgCallback(int olvadGameMsgID, int resultCode, string? ticketJson);

    static OlvadBridge() => EngineSession.Join(Reset);

    private static PcNativeLibrary s_library = new(LibraryName);
    private static LogMsgCallback? s_log;
    private static AuthTicketServerMsgCallback? s_ticket;

    public static void Reset() => s_library = new PcNativeLibrary(LibraryName);

    public static OlvadResultCode SetLogMsgCallback(LogMsgCallback callback)
    {
        s_log = callback;
        return (OlvadResultCode)((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, int, byte*, void>, int>)
            s_library.Entry("Olvad_GameSetLogMsgCallBack"))(&OnLog);
    }

    public static OlvadResultCode SetAuthTicketServerMsgCallback(AuthTicketServerMsgCallback callback)
    {
        s_ticket = callback;
        return (OlvadResultCode)((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int, int, byte*, void>, int>)
            s_library.Entry("Olvad_GameSetAuthTicketServerCharMsgCallback"))(&OnTicket);
    }

    public static OlvadResultCode SetOlvad(string? olvad)
    {
        fixed (byte* text = PcNativeLibrary.Utf8(olvad))
        {
            return (OlvadResultCode)((delegate* unmanaged[Cdecl]<byte*, int>)s_library.Entry("Olvad_GameOlvad"))(text);
        }
    }

    public static OlvadResultCode Init(string? symbol, string? gamecode)
    {
        fixed (byte* first = PcNativeLibrary.Utf8(symbol))
        fixed (byte* second = PcNativeLibrary.Utf8(gamecode))
        {
            return (OlvadResultCode)((delegate* unmanaged[Cdecl]<byte*, byte*, int>)s_library.Entry("Olvad_GameInit"))(first, second);
        }
    }

    public static OlvadResultCode GetAuthTicket() =>
        (OlvadResultCode)((delegate* unmanaged[Cdecl]<int>)s_library.Entry("Olvad_GameGetAuthTicket"))();

    /// <summary>The device id on success, else null.</summary>
    public static OlvadResultCode GetDeviceId(out string? deviceId)
    {
        byte* buffer = stackalloc byte[512];
        buffer[0] = 0;
        var result = (OlvadResultCode)((delegate* unmanaged[Cdecl]<byte*, int, int>)s_library.Entry("Olvad_GameGetDeviceId"))(buffer, 512);
        buffer[511] = 0;
        deviceId = result == OlvadResultCode.SUCCESS ? PcNativeLibrary.FromUtf8(buffer) : null;
        return result;
    }

    public static OlvadResultCode NotifyLoginResult(bool isLoginSuccess, int code, string? errorMsg)
    {
        fixed (byte* text = PcNativeLibrary.Utf8(errorMsg))
        {
            return (OlvadResultCode)((delegate* unmanaged[Cdecl]<int, int, byte*, int>)
                s_library.Entry("Olvad_GameAuthTicketUseStatus"))(isLoginSuccess ? 1 : 0, code, text);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int type, int resultCode, byte* msg)
    {
        string? text = PcNativeLibrary.FromUtf8(msg);
        Guard(() => s_log?.Invoke(type, resultCode, text));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTicket(int msgId, int resultCode, byte* ticket)
    {
        string? text = PcNativeLibrary.FromUtf8(ticket);
        Guard(() => s_ticket?.Invoke(msgId, resultCode, text));
    }

    private static void Guard(Action body)
    {
        try
        {
            body();
        }
        catch (Exception e)
        {
            ZorvLog.Warning("launcher callback failed", e);
        }
    }
}
