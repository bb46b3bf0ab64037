namespace Vamtquist.StandIns.Core;

/// <summary>
/// The stand-in's entries by name, as a loaded library would give them, so the shell binds to both the same way.
/// </summary>
public static unsafe class CoreExports
{
    /// <summary>The address of an entry, or 0 when the stand-in has none of that name.</summary>
    public static nint Lookup(string name) => name switch
    {
        "CoreInit" => (nint)(delegate* unmanaged[Cdecl]<nint, byte*, int, int>)&CoreEntries.CoreInit,
        "CoreRun" => (nint)(delegate* unmanaged[Cdecl]<void>)&CoreEntries.CoreRun,
        "CoreExit" => (nint)(delegate* unmanaged[Cdecl]<void>)&CoreEntries.CoreExit,
        "OnApplicationPause" => (nint)(delegate* unmanaged[Cdecl]<int, void>)&CoreEntries.OnApplicationPause,
        "SetEventCallback" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.SetEventCallback,
        "RegActivity" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegActivity,
        "RegGetTickCount" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegGetTickCount,
        "RegisterAutoPathCallback" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegisterAutoPathCallback,
        "RegisterLuaErrorCallback" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegisterLuaErrorCallback,
        "RegisterSubWorldCallback" => (nint)(delegate* unmanaged[Cdecl]<int, nint, void>)&CoreEntries.RegisterSubWorldCallback,
        "RegisterIsLoadSceneCallback" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegisterIsLoadSceneCallback,
        "RegRepresentEvent" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegRepresentEvent,
        "RegRepresentEvent64" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegRepresentEvent64,
        "RegRepresentStrEvent" => (nint)(delegate* unmanaged[Cdecl]<nint, void>)&CoreEntries.RegRepresentStrEvent,
        "OnLogicReptEvent" => (nint)(delegate* unmanaged[Cdecl]<int, int, int, int, int, int>)&CoreEntries.OnLogicReptEvent,
        "OnCreateNpcRepFinish" => (nint)(delegate* unmanaged[Cdecl]<int, nint, int>)&CoreEntries.OnCreateNpcRepFinish,
        "OnCreateMissileRepFinish" => (nint)(delegate* unmanaged[Cdecl]<int, nint, int>)&CoreEntries.OnCreateMissileRepFinish,
        "FilePackOpenInfo" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&CoreEntries.FilePackOpenInfo,
        "FilePackCloseInfo" => (nint)(delegate* unmanaged[Cdecl]<void>)&CoreEntries.FilePackCloseInfo,
        "SetDebugPathInfo" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&CoreEntries.SetDebugPathInfo,
        "GetResFileSize" => (nint)(delegate* unmanaged[Cdecl]<byte*, int>)&CoreEntries.GetResFileSize,
        "ReadResFile" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, int, int>)&CoreEntries.ReadResFile,
        "ReadResFileText" => (nint)(delegate* unmanaged[Cdecl]<byte*, nint, int>)&CoreEntries.ReadResFileText,
        "LogOpenExt" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, nint, void>)&CoreEntries.LogOpenExt,
        "LogExt" => (nint)(delegate* unmanaged[Cdecl]<int, byte*, void>)&CoreEntries.LogExt,
        "FileCommpress" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, int>)&CoreEntries.FileCommpress,
        "FileDeCommpress" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, int>)&CoreEntries.FileDeCommpress,
        "DecommpressToFile" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int>)&CoreEntries.DecommpressToFile,
        "GetClientTickCount" => (nint)(delegate* unmanaged[Cdecl]<ulong>)&CoreEntries.GetClientTickCount,
        "HeartBeatToWorldServer" => (nint)(delegate* unmanaged[Cdecl]<void>)&CoreEntries.HeartBeatToWorldServer,
        _ => 0,
    };
}
