/* What the recording libraries share: each call appends its entry's name and up to two texts as one line to the
   file named by RECORDING_LIBRARY_FILE. */
#ifndef RECORDING_H
#define RECORDING_H

#include <stdio.h>
#include <stdlib.h>

static void record2(const char *entry, const char *first, const char *second)
{
    const char *path = getenv("RECORDING_LIBRARY_FILE");
    FILE *file = path ? fopen(path, "a") : NULL;
    if (!file) {
        return;
    }
    if (second) {
        fprintf(file, "%s %s %s\n", entry, first ? first : "", second);
    } else {
        fprintf(file, "%s %s\n", entry, first ? first : "");
    }
    fclose(file);
}

static void record(const char *entry, const char *text) { record2(entry, text, NULL); }

#endif
