using System.Text.Json.Nodes;

namespace Vamtquist.StandIns.Server;

/// <summary>One batch of reporting events as the server decrypted it: the application, the head and the events.</summary>
public sealed record ReportedBatch(string AppId, JsonObject Head, IReadOnlyList<JsonObject> Events, string Json);
