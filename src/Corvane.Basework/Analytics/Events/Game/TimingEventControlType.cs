namespace Corvane.Basework;

/// <summary>Whether a timing event restarts or ends the timer of its group.</summary>
public enum TimingEventControlType
{
    Default,
    StartOfGroupTimer,
    EndOfGroupTimer,
}
