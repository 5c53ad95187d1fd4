namespace LexmoorSolitaire;

/// <summary>The flight of the star earned during a level, which the board plays with its own delay.</summary>
public sealed class StarEarnedDooberController : DooberController
{
    public float StartDelay { get; set; }
}
