/*
 * Tests the audio facade over a small bank, a Lua state and a preferences file in a temporary
 * folder. Volumes end up in game parameters, limits in mixers or a virtual object, and device
 * reports switch posting off and on while telling the Lua map. The facade, the preferences and the
 * Lua environment are static, so the constructor sets them up for each test and Dispose puts them
 * back. Lua calls are recorded in a table that Calls reads back in order.
 */
using Vamtquist.AudioEngine;
using Vamtquist.Scripting;
using Vamtquist.Testing;
using static Vamtquist.Tests.Audio.BankJson;

namespace Vamtquist.Tests.Audio.Game;

/// <summary>The facade's volumes, play limits and device silence, over a small bank and a Lua state.</summary>
public sealed class AudioModuleFacadeTests : IDisposable
{
    private readonly BankFixture _bank = new();
    private readonly LuaState _lua = CppModule.CreateLuaState();
    private readonly TempFolder _folder = new();

    public AudioModuleFacadeTests()
    {
        Preferences.Open(_folder["preferences.json"]);
        CppModule._LuaEnv = _lua;
        // Stands in for the game's map object: each function only adds its name to the calls
        // table, so both the number and the order of calls can be checked.
        _lua.DoString("""
            calls = {}
            Map = {}
            function Map:StopMapSound() calls[#calls + 1] = "stop" end
            function Map:RestartPlayMapSound() calls[#calls + 1] = "restart" end
            """);
        _bank.SetRoots(
            File(audio: """
                { "kind": "ActorMixer", "name": "a", "id": 470, "unitType": 13 },
                { "kind": "ActorMixer", "name": "b", "id": 476, "unitType": 13 }
                """, audioTree: $"{Root}, {Element("a", 0, 470, 13)}, {Element("b", 0, 476, 13)}"),
            File(events: Event(5, ""), eventTree: $"{Root}, {Element("e", 0, 5, 6)}"),
            File(syncs: Parameter(2, 0, 1, 1) + ", " + Parameter(3, 0, 1, 1)
                + """, { "kind": "VirtualSceneObject", "name": "me", "id": 15 }""",
                syncTree: $"{Root}, {Element("p", 0, 2, 11)}, {Element("q", 0, 3, 11)}, {Element("me", 0, 15, 15)}"));
        Assert.True(_bank.Load());
        // The volume handles point at the two parameters just loaded, 3 for music and 2 for sound,
        // both running from 0 to 1.
        AudioModule._MusicVolumeRTPC = new RTPC(3);
        AudioModule._SoundVolumeRTPC = new RTPC(2);
    }

    public void Dispose()
    {
        // Comes first because lifting silence can call the Lua map and the engine, so the Lua
        // state and the bank must still exist.
        AudioModule.SetSystemMute(false);
        _lua.Dispose();
        _bank.Dispose();
        Preferences.Delete("MusicVolume");
        Preferences.Delete("SoundVolume");
        _folder.Dispose();
    }

    [Fact]
    public void VolumesFrom0To100SetTheirGameParametersFrom0To1()
    {
        // The facade divides by 100, so 50 is stored as 0.5. Music and sound get different values
        // to show that neither lands in the other's parameter.
        AudioModule.SetMusicVolume(50);
        AudioModule.SetSoundVolume(0);

        Assert.Equal(0.5f, Stored(3).globalValue);
        Assert.Equal(0f, Stored(2).globalValue);
    }

    [Fact]
    public void SoundLimitsReachBothSoundMixersAndTheOwnPlayersLimitItsVirtualObject()
    {
        AudioModule.ChangeLimitNumberInSceneObjectOfSound(3);
        AudioModule.ChangeLimitNumberInGlobalOfSound(9);
        AudioModule.ChangeLimitNumberInSceneObjectOfMe(4);

        // Read from the mixer itself, to show that a limit set once through the facade also
        // reaches the second mixer.
        Assert.Equal(3, AudioEngineManager.GetLimitPlayNumber(AEComponentType.ActorMixer, 476, true));
        Assert.Equal(9, AudioModule.GetLimitNumber(AudioModule.AudioModuleLimitNumberType.InGlobalOfSound));
        Assert.Equal(4, AudioModule.GetLimitNumber(AudioModule.AudioModuleLimitNumberType.InSceneObjectOfMe));
        // No limit was set for this kind, and that reads as -1 and not as an error; a value
        // outside the enum throws.
        Assert.Equal(-1, AudioModule.GetLimitNumber(AudioModule.AudioModuleLimitNumberType.InSceneObjectOfNPC));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            AudioModule.GetLimitNumber((AudioModule.AudioModuleLimitNumberType)9));
    }

    // Reports: "r<mode>" a ringer mode, "v<volume>" a device volume.
    [Theory]
    [InlineData(true, 100, "r0", true, "stop")]
    [InlineData(true, 100, "r1 r2", false, "stop,restart")]
    [InlineData(true, 0, "r0 r2", true, "stop")]
    [InlineData(true, 100, "v0 v0", true, "stop")]
    [InlineData(true, 100, "v0 v0.5", false, "stop,restart")]
    [InlineData(true, 100, "r-3", false, "")]
    [InlineData(false, 100, "r0 v0", false, "")]
    public void DeviceSilenceStopsTheMapsSoundsAndPostingAndItsEndRestartsThem(bool openAudioDisable, float volumes,
        string reports, bool disabled, string luaCalls)
    {
        GameEnv.OpenAudioDisable = openAudioDisable;
        // The stored volumes matter when silence ends: in the row with volume 0, "r0 r2" leaves
        // posting off and the map is not restarted.
        Preferences.SetFloat("MusicVolume", volumes);
        Preferences.SetFloat("SoundVolume", volumes);
        // Reports act in turn: "r1 r2" silences and then lifts it, giving "stop,restart". The
        // second report of "v0 v0" changes nothing, so the map is stopped once. Mode -3 has no
        // effect, and neither does any report while the feature is off.
        foreach (string report in reports.Split(' '))
        {
            // The invariant culture keeps "0.5" readable on machines that use a decimal comma.
            float value = float.Parse(report[1..], System.Globalization.CultureInfo.InvariantCulture);
            if (report[0] == 'r')
            {
                AudioModule.OnChangeRingerMode((int)value);
            }
            else
            {
                AudioModule.OnChangeVolume(value);
            }
        }

        Assert.Equal(disabled, AudioEngineManager.DisableMode);
        Assert.Equal(!disabled, AudioModule.IsEnable());
        Assert.Equal(luaCalls, Calls());
    }

    [Fact]
    public void PostingCannotBeSwitchedOnWhileTheDeviceIsSilent()
    {
        AudioModule.OnChangeRingerMode(0);

        // The result tells whether the request was carried out: switching on is refused during
        // silence, while switching off succeeds even though posting is already off.
        Assert.False(AudioModule.SetEnable(true));
        Assert.True(AudioEngineManager.DisableMode);
        Assert.True(AudioModule.SetEnable(false));
    }

    private string Calls()
    {
        var calls = _lua.GetTable("calls")!;
        var texts = new List<string>();
        // Lua lists count from 1 and include their length, so the loop starts at 1 and runs
        // through Length.
        for (long i = 1; i <= calls.Length; i++)
        {
            texts.Add((string)calls[i]!);
        }

        return string.Join(",", texts);
    }

    /// <summary>
    /// Reads the parameter from the engine's own data, so a test sees what was stored and not what
    /// the facade reports.
    /// </summary>
    private static GameParameter Stored(int id) =>
        AudioEngineManager.GetAEComponentDataByID<GameParameter>(id, CommonComponentType.AEGameSyncs)!;
}
