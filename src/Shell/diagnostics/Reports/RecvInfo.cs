using System.Text.Json.Serialization;

namespace Vamtquist;

/// <summary>The service's answer to the init request.</summary>
public sealed class RecvInfo
{
    [JsonPropertyName("ret")]
    public int Ret { get; set; }

    [JsonPropertyName("err_msg")]
    public string? ErrMsg { get; set; }

    [JsonPropertyName("s_conf")]
    public RecvDict? SConf { get; set; }

    [JsonPropertyName("device_grade")]
    public string? DeviceGrade { get; set; }

    /// <summary>Uploads are allowed: no error text, "Upload_Enable" true and "ret" 0.</summary>
    public bool AllowsUpload => string.IsNullOrEmpty(ErrMsg) && SConf is { Upload_Enable: true } && Ret == 0;
}
