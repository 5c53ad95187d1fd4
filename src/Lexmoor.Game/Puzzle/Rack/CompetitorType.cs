namespace LexmoorSolitaire;

/// <summary>Who is playing a word.</summary>
public enum CompetitorType
{
    Player = 0,
    Bot = 1,
}
