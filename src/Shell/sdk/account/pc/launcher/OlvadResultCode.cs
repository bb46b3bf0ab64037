/*
 * Numbers the outcomes of launcher-library calls, where 1 is success and 0 is none, so a plain
 * non-zero test cannot tell success from failure.
 */
namespace ZorvSDK3;

/// <summary>Result of every launcher-library entry.</summary>
public enum OlvadResultCode
{
    NONE = 0,
    /// <summary>
    /// Compare with this member by name; errors run upward from 2.
    /// </summary>
    SUCCESS = 1,
    IPC_RECV_DATA_EMPTY = 2,
    DEVICEID_ERROR = 3,
    IPC_OPEN_ERROR_SELF = 4,
    IPC_OPEN_ERROR_TARGET = 5,
    IPC_EMPTY_SELF = 6,
    IPC_EMPTY_TARGET = 7,
    IPC_EMPTY_IPCSIGN = 8,
    IPC_EMPTY_PATH = 9,
    IPC_REOPEN_SELF = 10,
    IPC_REOPEN_TARGET = 11,
    IPC_UNINIT_SELF = 12,
    IPC_UNINIT_TARGET = 13,
    IPC_SEND_ERROR = 14,
    IPC_VERIFY_ERROR = 15,
    IPC_RECV_OVERFFLOW = 16,
    IPC_SENDMSG_MAXSIZE = 17,
    IPC_EVENT_ISNOTGAME = 18,
    IPC_EVENT_EVENTID_EMPTY = 19,
}
