/* A launcher library that records: each call appends its entry's name and its texts, if any, as one line to the
   file named by RECORDING_LIBRARY_FILE, and answers success. A ticket request is answered at once, on the calling
   thread, with a fixed ticket. Built by the scenario that loads it in place of the stand-in. */
#include <stdio.h>
#include <stdlib.h>

#define SUCCESS 1

typedef void (*message_callback)(int, int, const char *);

static message_callback ticket_callback;

static void record(const char *entry, const char *first, const char *second)
{
    const char *path = getenv("RECORDING_LIBRARY_FILE");
    FILE *file = path ? fopen(path, "a") : NULL;
    if (!file) {
        return;
    }
    fprintf(file, "%s %s %s\n", entry, first ? first : "", second ? second : "");
    fclose(file);
}

int Olvad_GameSetLogMsgCallBack(message_callback callback)
{
    record("Olvad_GameSetLogMsgCallBack", NULL, NULL);
    return SUCCESS;
}

int Olvad_GameSetAuthTicketServerCharMsgCallback(message_callback callback)
{
    record("Olvad_GameSetAuthTicketServerCharMsgCallback", NULL, NULL);
    ticket_callback = callback;
    return SUCCESS;
}

int Olvad_GameOlvad(const char *olvad)
{
    record("Olvad_GameOlvad", olvad, NULL);
    return SUCCESS;
}

int Olvad_GameInit(const char *symbol, const char *gamecode)
{
    record("Olvad_GameInit", symbol, gamecode);
    return SUCCESS;
}

int Olvad_GameGetAuthTicket(void)
{
    record("Olvad_GameGetAuthTicket", NULL, NULL);
    if (ticket_callback) {
        ticket_callback(7, SUCCESS, "{\"token\":\"recorded-token\",\"gameTokenType\":\"1\",\"resultCode\":1,"
            "\"gameMsgID\":7,\"msgID\":\"m7\",\"launcher_time\":0,\"serverSDKVersion\":\"1.0\",\"openId\":\"recorded-open\"}");
    }
    return SUCCESS;
}

int Olvad_GameGetDeviceId(char *buffer, int size)
{
    record("Olvad_GameGetDeviceId", NULL, NULL);
    snprintf(buffer, size, "%s", "recorded-device");
    return SUCCESS;
}

int Olvad_GameAuthTicketUseStatus(int is_login_success, int code, const char *message)
{
    char outcome[32];
    snprintf(outcome, sizeof outcome, "%d %d", is_login_success, code);
    record("Olvad_GameAuthTicketUseStatus", outcome, message);
    return SUCCESS;
}
