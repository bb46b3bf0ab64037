using System.Globalization;

namespace Vamtquist;

// The handlers of the core's callbacks. None lets an exception cross into the core.
public sealed partial class CppModule
{
    private const string Context = "CppModule";

    /// <summary>One logic frame, called by the core from inside its run.</summary>
    public static void Active()
    {
        m_nLogicFrame++;
        try
        {
            LogicFrameWork?.Invoke();
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.ToString());
        }
    }

    /// <summary>The core's clock: the shell clock; 0 when reading it fails.</summary>
    public static long GetTickCount()
    {
        try
        {
            return UtilsHelper.GetTickCount();
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.ToString());
            return 0;
        }
    }

    public static void LuaError(string message)
    {
        try
        {
            LogHelper.ERROR(Context, "LuaError={0}", message);
        }
        catch (Exception e)
        {
            DebugEx.LogError(e.ToString());
        }
    }

    /// <summary>A core event: logged when it is a connection event, then handed to Lua.</summary>
    public static void OnEvent(int eventType, int p1, int p2, int p3)
    {
        try
        {
            switch (eventType)
            {
                case 1:
                    LogHelper.DEBUG(Context, "Gateway Connect " + (p1 != 0 ? "Success" : "Fail"));
                    break;
                case 2:
                    LogHelper.DEBUG(Context, "Gateway Connect Lost SysErr: " + Decimal(p1) + " UsrErr: " + Decimal(p2));
                    break;
                case 4:
                    LogHelper.DEBUG(Context, "Server Connect " + (p1 != 0 ? "Success" : "Fail"));
                    break;
                case 5:
                    LogHelper.DEBUG(Context, "Server Connect Lost SysErr: " + Decimal(p1) + " UsrErr: " + Decimal(p2));
                    break;
                case 7:
                    EnterGame?.Invoke();
                    break;
            }

            Action<int, int, int, int> notify = EventNotifyOnNotify
                ?? throw new InvalidOperationException("EventNotify.OnNotify is not cached yet; event " + Decimal(eventType) + " dropped");
            notify(eventType, p1, p2, p3);
        }
        catch (Exception e)
        {
            LogHelper.ERROR(Context, e.ToString());
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
