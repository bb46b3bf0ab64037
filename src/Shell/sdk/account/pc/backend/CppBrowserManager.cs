namespace ZorvSDK3;

/// <summary>The back end's browser hooks: windows open on demand, so start-up, logout and shut-down do nothing.</summary>
public sealed class CppBrowserManager : Singleton<CppBrowserManager>
{
    public void Init()
    {
    }

    public void CleanCookie()
    {
    }

    public void UnInit()
    {
    }
}
