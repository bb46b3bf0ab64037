/* A statistics library that only records: each call appends its entry's name and its first text, if any, as one
   line to the file named by RECORDING_LIBRARY_FILE. Built by the scenario that loads it in place of the stand-in. */
#include "recording.h"

void SetLogCallback(void (*callback)(const char *)) { record("SetLogCallback", NULL); }
void Init(const char *json) { record("Init", json); }
void Uninit(void) { record("Uninit", NULL); }
void TrackEvent(const char *json) { record("TrackEvent", json); }
void LogToHyrn(const char *tag, int level, const char *text, const char *body) { record("LogToHyrn", tag); }
void AddPublicBodyToLog(const char *json) { record("AddPublicBodyToLog", json); }
void ReportPing(const char *a, const char *b, const char *c, void (*done)(const char *)) { record("ReportPing", a); }
void ReportMtr(const char *a, const char *b, const char *c, void (*done)(const char *)) { record("ReportMtr", a); }
void SetupRoleInfo(const char *json) { record("SetupRoleInfo", json); }
void SetupUid(const char *uid) { record("SetupUid", uid); }
void UploadFileToHyrn(const char *path, const char *name, void *done, void *progress) { record("UploadFileToHyrn", path); }
