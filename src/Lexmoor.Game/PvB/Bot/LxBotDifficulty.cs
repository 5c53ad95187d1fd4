namespace LexmoorSolitaire;

/// <summary>One step of a bot's strength.</summary>
[Synchronized]
public sealed class LxBotDifficulty
{
    [Synchronized]
    public int TargetPointsPerLetter;
}
