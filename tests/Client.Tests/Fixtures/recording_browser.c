/* A mini-browser library that records: each call appends its entry's name and its text, if any, as one line to the
   file named by RECORDING_LIBRARY_FILE. Every window opens; the privacy window is agreed to at once, on the
   calling thread. Built by the scenario that loads it in place of the stand-in. */
#include "recording.h"

typedef void (*text_callback)(const char *);

int Init(void *window, const char *json) { record("Init", json); return 1; }
void Uninit(void) { record("Uninit", NULL); }
void SetLanguage(const char *language) { record("SetLanguage", language); }
void SetLogCallback(text_callback callback) { record("SetLogCallback", NULL); }
void SetHandleCloseCallback(text_callback callback) { record("SetHandleCloseCallback", NULL); }
void SetCloseCallback(text_callback callback) { record("SetCloseCallback", NULL); }
void SetUrlChangeCallback(text_callback callback) { record("SetUrlChangeCallback", NULL); }
void SetCursorTextureData(const char *data, int size) { record("SetCursorTextureData", NULL); }
void Close(void) { record("Close", NULL); }
void CleanCookie(void) { record("CleanCookie", NULL); }
int OpenBrowser(const char *url, int width, int height, int dark) { record("OpenBrowser", url); return 1; }
int OpenBrowserWithoutGoBack(const char *url, int width, int height, int dark)
{
    record("OpenBrowserWithoutGoBack", url);
    return 1;
}

void OpenGeetestWindow(const char *url, void *window, text_callback success, void (*fail)(const char *, const char *),
    void (*cancel)(void))
{
    record("OpenGeetestWindow", url);
    cancel();
}

int OpenNemtPrivacyWindow(const char *url, void (*answer)(int), int width, int height)
{
    record("OpenNemtPrivacyWindow", url);
    answer(1);
    return 1;
}
