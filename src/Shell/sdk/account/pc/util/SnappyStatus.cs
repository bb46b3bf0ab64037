namespace ZorvSDK3;

/// <summary>What the block compressor's calls answer.</summary>
public enum SnappyStatus
{
    SNAPPY_OK = 0,
    SNAPPY_INVALID_INPUT = 1,
    SNAPPY_BUFFER_TOO_SMALL = 2,
}
