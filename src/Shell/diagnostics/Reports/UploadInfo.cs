using System.Text.Json.Serialization;

namespace Vamtquist;

/// <summary>The body of the init request, which asks the service whether this device may upload.</summary>
public sealed record UploadInfo(
    [property: JsonPropertyName("appkey")] string Appkey,
    [property: JsonPropertyName("device")] string Device,
    [property: JsonPropertyName("device_cpu")] string DeviceCpu,
    [property: JsonPropertyName("device_gpu")] string DeviceGpu);
