using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

public sealed partial class WinManager
{
    /// <summary>The resolution the SDK's windows are laid out for; nothing happens before <see cref="Init"/>.</summary>
    public void SetReferenceResolution(float x, float y)
    {
        if (_hub?.GetComponentInChildren<ScreenScaler>(includeInactive: true) is { } scaler)
        {
            scaler.ReferenceResolution = new Vector2(x, y);
        }
    }
}
