namespace Vamtquist.AutoTest;

/// <summary>
/// Put on the "AutoTest" object at launch when automation is enabled: it adds the runner, registers the game's
/// own commands and starts the server.
/// </summary>
public sealed partial class OvrikSdkInit : Component
{
    public OvrikRuner? Runner { get; private set; }

    protected override void OnCreated()
    {
        try
        {
            Runner = SceneObject.AddComponent<OvrikRuner>();
            Runner.Init();
            RegisterGameCommands(Runner.m_Handlers);
            Runner.Run();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[ERROR] OvrikSDk Reg MsgHandler Error. {MsgParser.Describe(exception)}");
        }
    }
}
