using System.Text.Json.Serialization;

namespace Vamtquist;

/// <summary>
/// The settings' reader, generated at build time: the launch reads them before its first frame, and building a
/// reader from reflection there costs tens of milliseconds.
/// </summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true)]
[JsonSerializable(typeof(HyrnConfig))]
internal sealed partial class HyrnConfigJson : JsonSerializerContext;
