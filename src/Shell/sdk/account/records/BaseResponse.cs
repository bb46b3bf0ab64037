namespace ZorvSDK3;

/// <summary>The code and message that every reply of the SDK's own services carries.</summary>
public class BaseResponse
{
    private const int SUCCESS_CODE = 0;

    public int code;
    public string? msg;

    public bool IsSuccess() => code == SUCCESS_CODE;
}
