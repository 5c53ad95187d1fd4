namespace LexmoorSolitaire;

/// <summary>The colour family of a button, ribbon or meter.</summary>
public enum Tone
{
    /// <summary>The one main action of a screen.</summary>
    Green,

    /// <summary>Other actions.</summary>
    Blue,

    /// <summary>Rewards and progress.</summary>
    Gold,

    /// <summary>Titles, closing and giving up.</summary>
    Red,

    /// <summary>Quiet controls on the night.</summary>
    Plum,
}
