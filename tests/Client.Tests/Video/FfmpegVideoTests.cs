/*
 * Has ffmpeg make a tiny clip, plays it through VideoPlayer with FfmpegFilmDecoder, and checks the
 * order of the frames and the end of playback. The test moves time itself by stepping the world,
 * then reads a pixel of the picture the player put into its target image.
 */
using System.Diagnostics;
using Vamtquist.Engine;
using Vamtquist.Engine.Desktop.Video;

namespace Vamtquist.Tests.Client.Video;

public sealed class FfmpegVideoTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task A_real_clip_plays_its_frames_in_order_and_ends()
    {
        // Two eighth-second frames of red, then two of blue, at eight frames a second.
        string clip = _folder["clip.mkv"];
        bool made = await RunAsync("ffmpeg", "-v", "error", "-f", "lavfi", "-i", "color=c=red:s=16x8:r=8:d=0.25",
            "-f", "lavfi", "-i", "color=c=blue:s=16x8:r=8:d=0.25", "-filter_complex", "[0:v][1:v]concat=n=2:v=1[v]",
            "-map", "[v]", "-c:v", "ffv1", clip);
        Assert.SkipUnless(made && File.Exists(clip), "ffmpeg is not installed");

        var owner = new SceneObject("Video");
        var image = owner.AddComponent<TextureImage>();
        var player = owner.AddComponent<VideoPlayer>();
        player.Decoder = new FfmpegFilmDecoder();
        player.TargetImage = image;
        player.Url = clip;
        int ended = 0;
        player.Ended += _ => ended++;

        player.Play();
        Assert.Equal((16, 8), (player.Width, player.Height));
        var reds = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // At eight frames a second a step of 0.125 s is one clip frame, so four steps visit
            // all four.
            _world.Step(1, 0.125);
            Color colour = image.Texture!.GetPixel(8, 4);
            // The comparison works as an exclusive or: exactly one of red and blue must be strong,
            // so a black or purple frame fails.
            Assert.True(colour.R > 0.8f != colour.B > 0.8f, $"frame {i} is {colour}");
            reds.Add(colour.R > 0.8f);
        }

        Assert.Equal([true, true, false, false], reds);
        // Steps beyond the clip's half second; Ended must have been raised once, not again on the
        // second step.
        _world.Step(2, 0.125);
        Assert.Equal(1, ended);
        Assert.False(player.IsPlaying);
    }

    private static async Task<bool> RunAsync(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            // Reads the errors to their end before waiting, because a full pipe would block the
            // program and the wait with it.
            _ = await process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be found; false then makes the
            // test skip.
            return false;
        }
    }
}
