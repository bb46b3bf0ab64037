using Vamtquist.StandIns.Phone;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Audio.Game;

/// <summary>The device volume bridge: Java reads and writes of the media volume, and the Android side's messages.</summary>
public sealed class SystemPluginModuleTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly PhoneStandIn _phone = PhoneStandIn.Install();
    private readonly SystemPluginModule _bridge = new SceneObject("bridge").AddComponent<SystemPluginModule>();

    public void Dispose()
    {
        // Installs another phone so that the volume or the class registered by one test does not
        // reach the next.
        PhoneStandIn.Install();
        _world.Dispose();
    }

    /// <summary>
    /// The stream has 15 steps and the fraction is cut down to a whole one: 0.5 gives 7.5, so index
    /// 7, which reads back as 7/15 and not 0.5. Fractions outside 0 to 1 end at 15 or 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 7)]
    public void SettingTheVolumeTakesAFractionOfTheStreamsSteps(float fraction, int index)
    {
        _bridge.SetSystemVolume(fraction);

        Assert.Equal(index, _phone.MusicVolume);
        Assert.Equal(index / 15f, _bridge.GetSystemVolume());
    }

    [Fact]
    public void WithoutTheAudioServiceTheVolumeReadsFullAndTheFailureIsLogged()
    {
        using var console = new ConsoleCapture();
        JavaBridge.Register(new JavaClassDefinition("android.media.AudioManager"));

        Assert.Equal(1f, _bridge.GetSystemVolume());
        Assert.Single(console.Lines, line => line.Text.StartsWith("SystemPluginModule: GetSystemVolume ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("OnChangeSystemVolume", "0", "volume 0")]
    [InlineData("OnChangeSystemVolumeNew", "0.25", "volume 0.25")]
    [InlineData("OnChangeSystemVolume", "abc", "")]
    [InlineData("OnChangeSystemRingerMode", "1", "ringer 1")]
    [InlineData("OnChangeSystemRingerMode", "x", "")]
    [InlineData("OnMessage", "hello", "")]
    public void AndroidMessagesRaiseTheirEventsOnlyForTextsThatParse(string method, string text, string raised)
    {
        var heard = new List<string>();
        // The invariant culture keeps "0.25" the same on machines that write a decimal comma.
        _bridge.OnChangeVolume += volume => heard.Add("volume " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _bridge.OnChangeRingerMode += mode => heard.Add("ringer " + mode);

        // The message must find its receiver in every row, so an empty result means the text was
        // dropped, not that the method was missing.
        Assert.True(_bridge.SceneObject.SendMessage(method, text));

        Assert.Equal(raised, string.Join(",", heard));
    }
}
