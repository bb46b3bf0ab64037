/*
 * Loads banks from texts held in memory by BankFixture and checks how root files and the work
 * units they name are merged, validated and reported. Most tests lay down a valid bank with
 * Minimal, replace single files, call Load, and then read the result from the static
 * AudioEngineManager.Data or the captured console lines. Because that data is static, each bank is
 * loaded and examined while its own fixture is alive. Two tests differ: one calls ReadText without
 * any manager, the other fills the fixture from the sample bank on disk.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;

namespace Vamtquist.Tests.Audio;

public sealed class BankLoadingTests
{
    private const string AudioRoot = "AudioEngineData_Audio/root.asset";

    [Fact]
    public void WorkUnitsLoadWhereTheyAreNamedAndTheirElementsJoinTheMergedTreeOnce()
    {
        using var bank = new BankFixture();
        Minimal(bank);
        // The type 0 element named Unit leads to Unit.asset in the same folder. The element "late"
        // stands after it to show whether the unit's elements are put in its place or only added
        // at the end.
        bank.Files[AudioRoot] = File(
            audio: $"{Sound(10)}, {Sound(30)}",
            audioTree: $"{Root}, {Element("Unit", 0, 9000, 0)}, {Element("late", 0, 30, 1)}");
        bank.Files["AudioEngineData_Audio/Unit.asset"] = File(
            audio: $$"""{ "kind": "ActorMixer", "name": "m", "id": 20, "unitType": 13 }, {{Sound(10)}}""",
            audioTree: $"{Root}, {Element("m", 1, 20, 13)}, {Element("s", 2, 10, 1)}");

        // Sound 10 is in both the root file and the unit, and ids must be unique across the merged
        // files, so the load fails.
        Assert.False(bank.Load());
        Assert.Contains(bank.Of(ConsoleSeverity.Error), line => line.Contains("重复的id") && line.Contains("10"));

        bank.Files["AudioEngineData_Audio/Unit.asset"] = File(
            audio: $$"""{ "kind": "ActorMixer", "name": "m", "id": 20, "unitType": 13 }, {{Sound(11)}}""",
            audioTree: $"{Root}, {Element("m", 1, 20, 13)}, {Element("s", 2, 11, 1)}");
        Assert.True(bank.Load());

        var data = AudioEngineManager.Data!;
        // Elements 20 and 11 follow 9000 and come before 30, and the unit's own root element is
        // not repeated. Sound 10 is missing because this root tree has no element for it, although
        // its object is still loaded.
        Assert.Equal([0, 9000, 20, 11, 30], data.myTreeLists.audioTreeList.Select(e => e.id));
        // Objects are ordered differently from the tree: those of the root file come first, then
        // those of the unit.
        Assert.Equal([10, 30, 20, 11], data.audioComponentData.Select(c => c.id));
        Assert.IsType<ActorMixer>(data.audioComponentsDic[20]);
        var mixer = AudioEngineManager.GetTreeElementByID<AEAudioComponent>(20)!;
        // Depths are used as the unit file writes them: mixer 20 at depth 1 falls under 9000 at
        // depth 0, and sound 11 at depth 2 falls under the mixer.
        Assert.Equal(9000, mixer.parent!.id);
        Assert.Equal([11], mixer.children!.Select(c => c.id));
    }

    [Fact]
    public void AFileNamedTwiceOrInACycleIsReadOnce()
    {
        using var bank = new BankFixture();
        Minimal(bank);
        // Two elements with different ids name the same file A, and A.asset in turn names root,
        // which closes a cycle.
        bank.Files[AudioRoot] = File(audioTree: $"{Root}, {Element("A", 0, 1, 0)}, {Element("A", 0, 2, 0)}");
        bank.Files["AudioEngineData_Audio/A.asset"] = File(
            audio: Sound(10), audioTree: $"{Root}, {Element("s", 1, 10, 1)}, {Element("root", 1, 3, 0)}");

        // Reading A.asset twice would bring in sound 10 twice and fail on the duplicate id, so
        // success already depends on the single read.
        Assert.True(bank.Load());

        Assert.Single(bank.Reads, path => path.EndsWith("/A.asset", StringComparison.Ordinal));
        Assert.Single(AudioEngineManager.Data!.audioComponentData);
    }

    [Fact]
    public void AMissingWorkUnitFileIsNamedInAnErrorAndAMissingRootFileIsSilent()
    {
        using var bank = new BankFixture();
        Minimal(bank);
        bank.Files[AudioRoot] = File(audioTree: $"{Root}, {Element("Gone", 0, 1, 0)}");
        bank.Files.Remove("AudioEngineData_GameSyncs/root.asset");

        Assert.False(bank.Load());

        string path = BankFixture.Folder + "/AudioEngineData_Audio/Gone.asset";
        // The comparison is exact, so the absent GameSyncs root adds no loading line of its own;
        // it shows only through the later check of its tree. The missing work unit is reported
        // with its full path.
        Assert.Equal(["[AudioEngine]:加载数据 " + path + " 失败，请检查资源目录",
            "[AudioEngine]:GameSyncs: the tree is empty or does not start with the root"],
            bank.Of(ConsoleSeverity.Error));
    }

    /// <summary>
    /// Each case spoils one root file of a valid bank and names a piece of the error it must cause.
    /// The expected text identifies the check that fired, since a false result alone would not tell
    /// them apart.
    /// </summary>
    [Theory]
    [InlineData("events", "Events: the tree is empty")]
    [InlineData("depth", "Invalid depth info in input list")]
    [InlineData("root", "Audio: the tree is empty or does not start with the root")]
    [InlineData("event id", "重复的id: Events 5")]
    [InlineData("state id", "重复的id: GameSyncs 2")]
    public void ABankThatFailsItsChecksIsDiscardedWholeAndTheNextLoadTriesAgain(string fault, string message)
    {
        using var bank = new BankFixture();
        Minimal(bank);
        string sound = Element("s", 0, 10, 1);
        // File puts in the lone root only for a null tree, so the "events" case really ends up
        // without a root. In the "event id" case the tree is valid and names event 5 once; only
        // the object list repeats it.
        bank.Files["AudioEngineData_Events/root.asset"] = fault switch
        {
            "events" => File(eventTree: ""),
            "event id" => File(events: $"{Event(5, "")}, {Event(5, "")}", eventTree: $"{Root}, {Element("e", 0, 5, 6)}"),
            _ => bank.Files["AudioEngineData_Events/root.asset"],
        };
        // In the "depth" case the sound sits at depth 1 straight after the root at -1, skipping
        // depth 0. In the "root" case the tree begins with the sound itself.
        if (fault is "depth" or "root")
        {
            bank.Files[AudioRoot] = File(audio: Sound(10),
                audioTree: fault == "depth" ? $"{Root}, {Element("s", 1, 10, 1)}" : sound);
        }

        // States share one id space with the other game syncs: state 2 inside group 7 collides
        // with parameter 2.
        if (fault == "state id")
        {
            bank.Files["AudioEngineData_GameSyncs/root.asset"] = File(syncs: $$"""
                {{Parameter(2)}}, { "kind": "StateGruop", "name": "g", "id": 7, "stateList": [
                  { "name": "a", "id": 2 } ] }
                """, syncTree: $"{Root}, {Element("p", 0, 2, 11)}");
        }

        Assert.False(bank.Load());
        Assert.Null(AudioEngineManager.Data);
        Assert.Contains(bank.Of(ConsoleSeverity.Error), line => line.Contains(message, StringComparison.Ordinal));

        // Posting an event while no bank is loaded gives a warning and does not throw.
        EventReference.PostEvent(5, bank.Manager.SceneObject);
        Assert.Contains("[AudioEngine]: 数据未加载", bank.Of(ConsoleSeverity.Warning));

        // The failed load must leave nothing behind that blocks a new one, even though the first
        // argument is false here where bank.Load passes true.
        Minimal(bank);
        Assert.True(AudioEngineManager.LoadDataAsset(false, true));
        Assert.NotNull(AudioEngineManager.GetAEComponentDataByID<AEEvent>(5));
    }

    [Fact]
    public void ObjectsReadAsTheirOwnKindsWithCurvesEffectsAndStates()
    {
        using var bank = new BankFixture();
        Minimal(bank);
        // The reader has to accept a comment, trailing commas and a "kind" that comes after other
        // fields, so the type cannot be settled from the first property alone.
        bank.Files[AudioRoot] = File(audio: """
            { "kind": "RandomContainer", "name": "r", "id": 40, "unitType": 2, "childrenID": [41], "priority": 3,
              "attenuationCurveSettings": [ { "attenuationCurveType": 5, "curveData": { "keys": [[0, 1], [1, 0]] } } ],
              "effectSettings": [ { "kind": "AEReverbFilter", "type": 2, "preset": 4 },
                                  { "kind": "AEDistortionFilter", "type": 5 } ] },
            // a comment, and the kind after the fields
            { "name": "s", "id": 41, "unitType": 1, "clipAssetPath": "Assets/Game/a.wav", "kind": "SoundSFX", },
            """, audioTree: $"{Root}, {Element("r", 0, 40, 2)}, {Element("s", 1, 41, 1)}");

        Assert.True(bank.Load());

        var random = Assert.IsType<RandomContainer>(AudioEngineManager.GetAEComponentDataByID<AEAudioComponent>(40));
        Assert.Equal([41], random.childrenID);
        // The priority comes from the file, while maxDistance is not written there and keeps its
        // default of 500.
        Assert.Equal((3, 500f), (random.priority, random.maxDistance));
        // The keys (0, 1) and (1, 0) give 0.5 halfway.
        Assert.Equal(0.5f, random.attenuationCurveSettings[0].curveData.Evaluate(0.5f), 3);
        Assert.Equal(4, Assert.IsType<AEReverbFilter>(random.effectSettings[0]).preset);
        Assert.Equal(0, Assert.IsType<AEDistortionFilter>(random.effectSettings[1]).distortionLevel);
        Assert.Equal("Assets/Game/a.wav", AudioEngineManager.GetAEComponentDataByID<SoundSFX>(41)!.clipAssetPath);
        // Id 40 exists, but as an audio component; a lookup under another record type gives null.
        Assert.Null(AudioEngineManager.GetAEComponentDataByID<AEEvent>(40));
    }

    [Fact]
    public void A_clip_path_is_linked_through_the_resolver_of_its_own_read_only()
    {
        const string Json = """{ "audioComponentData": [ { "kind": "SoundSFX", "id": 1, "clip": "a.wav" } ] }""";
        var clip = AudioClip.Create("a", new float[16], 1, 48_000);
        // Matches on both path and type, so the clip is linked only if the reader asks for an
        // AudioClip.
        Asset? Resolve(string path, Type type) => path == "a.wav" && type == typeof(AudioClip) ? clip : null;

        var linked = AudioEngineManager.ReadText(Json, "linked.asset", Resolve);
        // Reading the same text without a resolver must leave the clip null, which shows that the
        // resolver of the read before is not kept.
        var plain = AudioEngineManager.ReadText(Json, "plain.asset");

        Assert.Same(clip, Assert.IsType<SoundSFX>(Assert.Single(linked!.audioComponentData)).clip);
        Assert.Null(Assert.IsType<SoundSFX>(Assert.Single(plain!.audioComponentData)).clip);
    }

    /// <summary>
    /// The three cases are an unknown field, an unknown kind and text where a number belongs. Each
    /// makes the whole file unreadable instead of being skipped.
    /// </summary>
    [Theory]
    [InlineData("""{ "kind": "SoundSFX", "id": 1, "volumme": 1 }""")]
    [InlineData("""{ "kind": "Sound", "id": 1 }""")]
    [InlineData("""{ "kind": "SoundSFX", "id": "one" }""")]
    public void ADamagedFileIsNamedInAnErrorAndCountsAsMissing(string sound)
    {
        using var bank = new BankFixture();
        Minimal(bank);
        bank.Files[AudioRoot] = File(audio: sound);

        Assert.False(bank.Load());

        Assert.Contains(bank.Of(ConsoleSeverity.Error),
            line => line.StartsWith("[AudioEngine]:" + BankFixture.Folder + "/" + AudioRoot, StringComparison.Ordinal));
    }

    [Fact]
    public void TheSampleBankLoadsWithItsEventsParametersAndFootsteps()
    {
        using var bank = new BankFixture();
        string folder = RepositoryTree.Path("sample/sound/AudioEngine/Data/Resources");
        foreach (string file in Directory.GetFiles(folder, "*.asset", SearchOption.AllDirectories))
        {
            // Keys must be relative with forward slashes, as BankFixture.Read looks them up that
            // way. System.IO.File is spelled out because File here means the method of BankJson.
            bank.Files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = System.IO.File.ReadAllText(file);
        }

        // The error lines serve as the assertion message, so a broken sample bank explains itself
        // in the test output.
        Assert.True(bank.Load(), string.Join("\n", bank.Of(ConsoleSeverity.Error)));

        foreach (int id in new[] { 1998, 1592, 1720, 1593, 1094, 1095, 1096, 1097 })
        {
            Assert.NotNull(AudioEngineManager.GetAEComponentDataByID<AEEvent>(id));
        }

        foreach (int id in new[] { 2, 3 })
        {
            var parameter = AudioEngineManager.GetAEComponentDataByID<GameParameter>(id)!;
            Assert.Equal((0f, 1f), (parameter.minValue, parameter.maxValue));
        }

        var footsteps = AudioEngineManager.GetTreeElementByID<AEAudioComponent>(480)!;
        Assert.Equal((2, 470), (footsteps.depth, footsteps.parent!.parent!.id));
        Assert.Empty(bank.Of(ConsoleSeverity.Error));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstKeepsItsBank()
    {
        using var bank = new BankFixture();
        Minimal(bank);
        Assert.True(bank.Load());
        var data = AudioEngineManager.Data;

        var second = new SceneObject("second").AddComponent<AudioEngineManager>();
        // A frame is run before the check so that the second manager has gone by then.
        Frames.Step(TimeSpan.FromSeconds(1.0 / 60));
        bank.Manager.SceneObject.DestroyImmediate();

        Assert.True(second.IsDestroyed);
        // The bank is held statically, so it is the same object even after the first manager is
        // destroyed.
        Assert.Same(data, AudioEngineManager.Data);
        Assert.Equal(["[AudioEngine]: 场景中已有Manager，请勿重复添加"], bank.Of(ConsoleSeverity.Error));
        Assert.True(AudioEngineManager.IsDestoryed);
        // With no manager left, the static queries still answer instead of throwing.
        Assert.Null(AudioEngineManager.FindManager());
        Assert.Equal("", AudioEngineManager.GetProgramPath());
        Assert.False(AudioEngineManager.DisableMode);
    }
}
