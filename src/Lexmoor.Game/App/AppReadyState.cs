namespace LexmoorSolitaire;

/// <summary>How far the start-up has come.</summary>
public enum AppReadyState
{
    None,
    Init,

    /// <summary>Stopped at the age check.</summary>
    Partial,
    Ready,
}
