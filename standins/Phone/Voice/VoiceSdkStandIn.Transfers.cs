/*
 * Sends voice files to the server's store and fetches them back by id. The public methods start a
 * task and return at once; its outcome goes into the concurrent _completions queue, so the
 * listener is called from Poll and not from the task's thread. Code 0 is success, an HTTP status
 * is passed on when the server refuses, and 1 stands for a file, network or timeout failure.
 */
namespace Vamtquist.StandIns.Phone;

// Uploads to and downloads from the stand-in server's voice store, run off the main thread.
public sealed partial class VoiceSdkStandIn
{
    public void UploadFile(string filePath) => _ = UploadAsync(filePath);

    public void DownloadFile(string fileId, string filePath) => _ = DownloadAsync(fileId, filePath);

    private async Task UploadAsync(string filePath)
    {
        try
        {
            byte[] bytes = await File.ReadAllBytesAsync(filePath).ConfigureAwait(false);
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "voice/upload"))
            {
                Content = new ByteArrayContent(bytes),
            };
            using HttpResponseMessage response = await SharedHttp.SendAsync(request, CancellationToken.None).ConfigureAwait(false);
            string id = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            int code = response.IsSuccessStatusCode ? 0 : (int)response.StatusCode;
            // The response body counts as the file's id only on success; a 404 reports code 404
            // with an empty id.
            _completions.Enqueue(e => e.OnUploadComplete(code, filePath, code == 0 ? id : ""));
        }
        catch (Exception ex) when (ex is IOException or HttpRequestException or TimeoutException or UnauthorizedAccessException)
        {
            _completions.Enqueue(e => e.OnUploadComplete(1, filePath, ""));
        }
    }

    private async Task DownloadAsync(string fileId, string filePath)
    {
        int code;
        try
        {
            // Escaping keeps the id within its query value: "a&b" is sent as "a%26b".
            var address = new Uri(server, "voice/file?id=" + Uri.EscapeDataString(fileId));
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await SharedHttp.SendAsync(request, CancellationToken.None).ConfigureAwait(false);
            code = response.IsSuccessStatusCode ? 0 : (int)response.StatusCode;
            if (code == 0)
            {
                byte[] bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                string? folder = Path.GetDirectoryName(filePath);
                // A bare file name has an empty folder part, which CreateDirectory would reject.
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                await File.WriteAllBytesAsync(filePath, bytes).ConfigureAwait(false);
            }
        }
        catch (Exception ex) when (ex is IOException or HttpRequestException or TimeoutException or UnauthorizedAccessException)
        {
            code = 1;
        }

        // Queued after the write has finished, so on code 0 the listener finds the file complete.
        _completions.Enqueue(e => e.OnDownloadComplete(code, filePath, fileId));
    }
}
