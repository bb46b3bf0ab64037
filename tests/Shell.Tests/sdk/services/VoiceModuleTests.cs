using System.Collections;
using Vamtquist.StandIns.Phone;
using Vamtquist.StandIns.Server;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.sdk.services;

/// <summary>
/// VoiceModule keeps its SDK and clicked file in static members, so tests that share it belong in
/// this one collection, which xUnit does not run in parallel.
/// </summary>
[Collection("VoiceModule")]
public sealed class VoiceModuleTests : IAsyncLifetime
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();
    private readonly TempFolder _folder = new();
    private StandInServer? _server;
    private VoiceSdkStandIn? _sdk;

    public async ValueTask InitializeAsync()
    {
        _server = await StandInServer.StartAsync(new StandInServerOptions());
        _sdk = new VoiceSdkStandIn(_server.BaseUri);
        // The SDK and the persistent folder are put in place before Init and InitVoice run, so
        // that both start from the test's own.
        VoiceModule.Sdk = _sdk;
        GameEnv.SetPersistent(_folder.Path);
        _lua.Lua.DoString("""
            ChatMgr = {}
            for _, name in ipairs({ "OnRecordFileComplete", "OnUploadFileComplete", "OnPlayVoiceComplete",
                    "OnSpeechToTextComplete", "OnEnterChatRoomExt" }) do
                ChatMgr[name] = function(self, ...) record(name, ...) end
            end
            """);
        IEnumerator init = VoiceModule.Init();
        // Nothing here schedules the routine; one MoveNext runs Init as far as its first yield.
        init.MoveNext();
        VoiceModule.InitVoice("1400000001", "player-1", "key", "agent");
    }

    public async ValueTask DisposeAsync()
    {
        VoiceModule.Sdk = null;
        _lua.Dispose();
        _world.Dispose();
        await _server!.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>Steps frames until a call with the tag reached Lua; bounded, since the transfers run on the network.</summary>
    private string WaitFor(string tag)
    {
        // The limit is in real time, because stepped frames do not hurry a network transfer.
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(20))
        {
            _world.Step();
            // Calls is not cleared between waits, so this finds the earliest call with the tag; a
            // test that waits twice for one tag gets the first call again.
            if (_lua.Calls.Find(c => c.StartsWith(tag, StringComparison.Ordinal)) is { } call)
            {
                return call;
            }

            Thread.Yield();
        }

        throw new TimeoutException("no " + tag);
    }

    [Fact]
    public void ARecordedMessageIsUploadedThenDownloadedAndPlayedOnce()
    {
        string recording = _folder["voice/mine.ogg"];
        VoiceModule.StartRecording(recording);
        VoiceModule.StopRecording();
        // Stopping alone reports nothing; the completion needs a frame.
        Assert.Empty(_lua.Calls);
        Assert.Equal("OnRecordFileComplete,0," + recording, WaitFor("OnRecordFileComplete"));

        VoiceModule.UploadRecordedFile(recording);
        // The line splits into tag, result code, local path and file id, so index 3 is the id. A
        // comma in the path would shift it.
        string fileId = WaitFor("OnUploadFileComplete").Split(',')[3];
        Assert.Equal(File.ReadAllBytes(recording), _server!.Voice.Files[fileId]);

        VoiceModule.PlayVoice(fileId);
        string local = VoiceModule.GetLocalVoiceFile(fileId);
        Assert.Equal("OnPlayVoiceComplete,0," + local, WaitFor("OnPlayVoiceComplete"));
        // Equal bytes show that the played file made the whole round trip through the server.
        Assert.Equal(File.ReadAllBytes(recording), File.ReadAllBytes(local));
    }

    [Fact]
    public void ADownloadForAnotherFileIsNotPlayed()
    {
        // The clicked file differs from the one being downloaded, so the end of this download must
        // not start playback.
        VoiceModule.curClickFile = "elsewhere";
        VoiceModule.DownloadRecordedFile("voice/none", _folder["voice/none.ogg"]);
        // An absent call cannot be waited for, so a fixed run of 50 frames stands in for the wait.
        _world.Step(50);
        Assert.DoesNotContain(_lua.Calls, c => c.StartsWith("OnPlayVoiceComplete", StringComparison.Ordinal));
    }

    /// <summary>
    /// The folders in the id are dropped: "store/2024/abc123" and "abc123" both give abc123.ogg in
    /// the voice folder.
    /// </summary>
    [Theory]
    [InlineData("store/2024/abc123", "/voice/abc123.ogg")]
    [InlineData("abc123", "/voice/abc123.ogg")]
    public void AVoiceFileIsNamedAfterTheLastPartOfItsId(string id, string tail) =>
        Assert.Equal(_folder.Path + tail, VoiceModule.GetLocalVoiceFile(id));

    [Fact]
    public void SpeechToTextAndRoomsCompleteOnlyInsideThePoll()
    {
        VoiceModule.SpeechToText("voice/1", "cmn", "");
        VoiceModule.EnterRoom("room-1", 1, "player-1");
        Assert.Empty(_lua.Calls);
        _world.Step();
        // One frame delivers both completions, in the order they were asked for; the room line
        // ends in a comma because its last argument is empty.
        Assert.Equal(["OnSpeechToTextComplete,0,voice/1," + VoiceSdkStandIn.RecognisedText, "OnEnterChatRoomExt,0,"], _lua.Calls);
        Assert.Equal(100, VoiceModule.GetAccompanyVolume());
    }
}
