namespace LexmoorSolitaire;

/// <summary>How many cards of a replay layout become special cards.</summary>
[Synchronized]
public sealed class LxReplayLayoutBoosterConfig
{
    [Synchronized]
    public int DeflationCount;

    [Synchronized]
    public int WordMult2xCount;

    [Synchronized]
    public int WordMult3xCount;
}
