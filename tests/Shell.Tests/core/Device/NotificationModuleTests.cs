using Vamtquist.Scripting;
using Vamtquist.StandIns.Phone;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Core.Device;

public sealed class NotificationModuleTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly PhoneStandIn _phone = PhoneStandIn.Install();
    private readonly LuaState _lua = CppModule.CreateLuaState();
    private readonly ManualTime _time = new(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc));

    public NotificationModuleTests()
    {
        CppModule._LuaEnv = _lua;
        _lua.DoString("""
            sent = 0
            Notification = {}
            function Notification:SendActivityNotification()
                sent = sent + 1
                Shell.NotificationModule.Send("t", "x", 3600)
            end
            """);
    }

    public void Dispose()
    {
        _time.Dispose();
        _world.Dispose();
        _lua.Dispose();
    }

    [Fact]
    public void PauseLetsTheScriptsScheduleAndResumeCancelsEverything()
    {
        // Init goes through the coroutine manager before the first pause, so the module is set up
        // when the script sends.
        CoroutineManager.StartCor(NotificationModule.Init());
        NotificationModule.OnPause(true);

        Assert.Equal(1L, _lua.Get("sent"));
        Assert.Equal("ZUFNotification", Assert.Single(_phone.Notifications.Channels).Id);
        ScheduledNotification scheduled = Assert.Single(_phone.Notifications.Scheduled);
        Assert.Equal(("ZUFNotification", "t", "x"), (scheduled.Channel, scheduled.Title, scheduled.Text));
        // The clock stands at 08:00 UTC and the script asks for 3600 seconds, which gives 09:00.
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc), scheduled.FireTimeUtc);

        NotificationModule.OnPause(false);
        Assert.Empty(_phone.Notifications.Scheduled);
        Assert.Equal(1, NotificationModule.GetNotificationPermissionState());
    }
}
