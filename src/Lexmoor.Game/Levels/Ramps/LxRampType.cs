namespace LexmoorSolitaire;

/// <summary>What a ramp is played for.</summary>
public enum LxRampType
{
    Main = 0,
    MainAlternate = 1,
    Mastery = 2,
    MasteryAlternate = 3,
    Side = 4,
    Dev = 5,
}
