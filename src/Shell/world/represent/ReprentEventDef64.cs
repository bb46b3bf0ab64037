namespace Vamtquist;

/// <summary>The 64-bit represent events by slot.</summary>
public enum ReprentEventDef64
{
    reprent64_fly_char = 0,
    reprent64_chat_title_prefix = 1,
    reprent64_event_count = 2,
}
