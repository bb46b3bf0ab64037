namespace ZorvSDK3;

/// <summary>The reply records of the activity and security page calls.</summary>
public class GetBindInfoToGameUrlResp : BaseResponse
{
    public GetBindInfoToGameUrlRespData? data;
}

public class GetBindInfoToGameUrlRespData
{
    public string? bindUrl;
}

public class GetFaceDetectUrlResp : BaseResponse
{
    public GetFaceDetectUrlRespData? data;
}

public class GetFaceDetectUrlRespData
{
    public string? faceRecognitionUrl;
}

public class QueryHistoricalRoleNamesResp : BaseResponse
{
    public List<string>? data;
}

/// <summary>A role to record with the activity service, with the record's kind and extra text.</summary>
public class RecordRoleInfoReq
{
    public RoleInfo? RoleInfo { get; set; }

    public string? Type { get; set; }

    public string? Ext { get; set; }
}
