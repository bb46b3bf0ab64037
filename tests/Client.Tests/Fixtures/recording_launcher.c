/* A launcher library that records: each call appends its entry's name and its texts, if any, as one line to the
   file named by RECORDING_LIBRARY_FILE, and answers success. A ticket request is answered at once, on the calling
   thread, with a fixed ticket. Built by the scenario that loads it in place of the stand-in. */
#include "recording.h"

#define SUCCESS 1

typedef void (*message_callback)(int, int, const char *);

static message_callback ticket_callback;

int Olvad_GameSetLogMsgCallBack(message_callback callback)
{
    record("Olvad_GameSetLogMsgCallBack", NULL);
    return SUCCESS;
}

int Olvad_GameSetAuthTicketServerCharMsgCallback(message_callback callback)
{
    record("Olvad_GameSetAuthTicketServerCharMsgCallback", NULL);
    ticket_callback = callback;
    return SUCCESS;
}

int Olvad_GameOlvad(const char *olvad)
{
    record("Olvad_GameOlvad", olvad);
    return SUCCESS;
}

int Olvad_GameInit(const char *symbol, const char *gamecode)
{
    record2("Olvad_GameInit", symbol, gamecode);
    return SUCCESS;
}

int Olvad_GameGetAuthTicket(void)
{
    record("Olvad_GameGetAuthTicket", NULL);
    if (ticket_callback) {
        ticket_callback(7, SUCCESS, "{\"token\":\"recorded-token\",\"gameTokenType\":\"1\",\"resultCode\":1,"
            "\"gameMsgID\":7,\"msgID\":\"m7\",\"launcher_time\":0,\"serverSDKVersion\":\"1.0\",\"openId\":\"recorded-open\"}");
    }
    return SUCCESS;
}

int Olvad_GameGetDeviceId(char *buffer, int size)
{
    record("Olvad_GameGetDeviceId", NULL);
    snprintf(buffer, size, "%s", "recorded-device");
    return SUCCESS;
}

int Olvad_GameAuthTicketUseStatus(int is_login_success, int code, const char *message)
{
    char outcome[32];
    snprintf(outcome, sizeof outcome, "%d %d", is_login_success, code);
    record2("Olvad_GameAuthTicketUseStatus", outcome, message);
    return SUCCESS;
}
