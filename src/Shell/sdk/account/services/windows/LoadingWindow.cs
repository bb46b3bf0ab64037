namespace ZorvSDK3;

/// <summary>The loading spinner: the same design as the network wait spinner, opened by no name of its own.</summary>
public sealed class LoadingWindow : WaitForNetWindow;
