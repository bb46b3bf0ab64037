namespace Vamtquist;

/// <summary>Whether a load runs over later frames or finishes inside the call.</summary>
public enum LoaderMode
{
    Async = 0,
    Sync = 1,
}
