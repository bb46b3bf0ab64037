/*
 * Checks that opening and closing an engine session resets static state spread over many classes.
 * Cases pairs each owner's name with a change and a test for the starting value; the theory
 * applies the change, runs a session and asks again. The entries are independent, so a failure
 * names the owner that was not reset.
 */
using Vamtquist.AudioEngine;
using WexoUpdater;
using ZorvSDK3;

namespace Vamtquist.Tests.core;

/// <summary>The shell's process-wide state goes back to a process's start with a fresh engine state.</summary>
public sealed class ShellStateTests
{
    /// <summary>
    /// The theory runs over these names, which xUnit can show and serialise, unlike the delegates
    /// in Cases. A new owner goes in both places: a name without a case throws on lookup, and a
    /// case without a name is not run.
    /// </summary>
    public static TheoryData<string> Owners() =>
    [
        "npc registry", "represent tables", "scene map and fog", "quality row", "channel login", "emoji table",
        "dns cache", "pc library", "optional download", "updater hooks", "hot keys", "audio load counts",
        "launcher command line",
    ];

    // Each owner: what a test or a run changes, and whether it is back at the start.
    private static readonly Dictionary<string, (Action Change, Func<bool> AtStart)> Cases = new()
    {
        ["npc registry"] = (() => NpcManager.m_ShowingBossHpRangeNpcID = 7, () => NpcManager.m_ShowingBossHpRangeNpcID == 0),
        ["represent tables"] = (() => RepresentSetting.m_NpcALLRes[1] = new NpcResTemplate(), () => RepresentSetting.m_NpcALLRes.Count == 0),
        ["scene map and fog"] = (() => (SceneModule.s_nMapTemplateID, SceneModule.fogW) = (3, 10),
            () => (SceneModule.s_nMapTemplateID, SceneModule.fogW) == (-1, 960)),
        ["quality row"] = (() => QualityModule._Setting = new QualityModule.QualitySetting(), () => QualityModule._Setting is null),
        ["channel login"] = (() => ChannelModule._UID = "u1", () => ChannelModule._UID.Length == 0),
        ["emoji table"] = (() => EmojiText.EmojiIndex = [], () => EmojiText.EmojiIndex is null),
        ["dns cache"] = (() => ZorvSDK3.HttpClient.DnsResolveCache["h"] = ["1.2.3.4"], () => ZorvSDK3.HttpClient.DnsResolveCache.Count == 0),
        ["pc library"] = (() => PcNativeLibrary.Provide(SnappyUtils.LibraryName, static _ => 1),
            () => !Provided(SnappyUtils.LibraryName)),
        ["optional download"] = (() => DlcModule.bSkip = true, () => !DlcModule.bSkip && DlcModule.bDownloaderFinished),
        ["updater hooks"] = (() => UpdaterUi.ShowMsgBox = static (_, _, _) => { }, () => UpdaterUi.ShowMsgBox is null),
        ["hot keys"] = (() => InputModule.s_nHotKeyTypeState = 2, () => InputModule.s_nHotKeyTypeState == 0),
        ["audio load counts"] = (() => AudioEngineManager._AudioClipLoadCount["a.wav"] = 1,
            () => AudioEngineManager._AudioClipLoadCount.Count == 0),
        ["launcher command line"] = (() => OlvadLauncherManager.CommandLine = static () => ["x"],
            () => OlvadLauncherManager.CommandLine().SequenceEqual(Environment.GetCommandLineArgs())),
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void A_changed_owner_is_back_at_its_start_after_a_fresh_state(string owner)
    {
        var (change, atStart) = Cases[owner];
        change();
        // Proves that the change did something; without this, a case that changes nothing would
        // pass below.
        Assert.False(atStart());

        // The check comes after both the beginning and the end of the session, so it does not
        // matter which of them does the reset.
        EngineSession.Begin().Dispose();

        Assert.True(atStart());
    }

    // Asks the library for an entry: a provided lookup answers, an unprovided library is looked for on disk.
    private static bool Provided(string library)
    {
        try
        {
            // The lookup provided in Cases returns 1 for any entry name, so 1 means that it is
            // still in place.
            return new PcNativeLibrary(library).Entry("any") == 1;
        }
        catch (DllNotFoundException)
        {
            // With the lookup gone and no such library on disk, loading throws, which counts as
            // back at the start.
            return false;
        }
    }
}
