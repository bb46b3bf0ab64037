namespace Vamtquist.AutoTest;

/// <summary>
/// Put on the "AutoTest" object at launch when automation is enabled: it adds the runner, registers the game's
/// own commands and starts the server.
/// </summary>
public sealed class OvrikSdkInit : Component
{
    /// <summary>Registers the game's own commands on the runner's table; the launch sets it before adding this.</summary>
    public static Action<MsgParser>? RegisterGameCommands { get; set; }

    public OvrikRuner? Runner { get; private set; }

    protected override void OnCreated()
    {
        try
        {
            Runner = SceneObject.AddComponent<OvrikRuner>();
            Runner.Init();
            RegisterGameCommands?.Invoke(Runner.m_Handlers);
            Runner.Run();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[ERROR] OvrikSDk Reg MsgHandler Error. {MsgParser.Describe(exception)}");
        }
    }
}
