namespace tarselsdk;

/// <summary>One assembled pipeline: its head, and the batch stage whose backlog tells when a replaced one is done.</summary>
internal sealed record MessagePipeline(QuietableProxyMessageSender Head, BatchMessageSender Batches);
