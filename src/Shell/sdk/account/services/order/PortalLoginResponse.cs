namespace ZorvSDK3;

/// <summary>The portal's login reply record.</summary>
public class PortalLoginResponse
{
    public int code = -1;
    public string msg = "";
    public PortalLoginResponseData? data;

    public sealed class PortalLoginResponseData
    {
        public string userToken = "";
    }
}
