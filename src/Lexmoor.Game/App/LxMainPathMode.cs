namespace LexmoorSolitaire;

/// <summary>Which levels the Play button leads to.</summary>
public enum LxMainPathMode
{
    Main,
    Mastery,
    ReplayFomLocations,
}
