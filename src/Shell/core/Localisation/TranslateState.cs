namespace Vamtquist;

/// <summary>Where a text widget's machine translation stands.</summary>
public enum TranslateState
{
    None = 0,
    Translating = 1,
    Done = 2,
}
