namespace LexmoorSolitaire;

/// <summary>The contents of one gift from the team chest.</summary>
[Synchronized]
public sealed class LxTeamsGiftRewardConfig
{
    [Synchronized]
    public int Coins;

    /// <summary>Remove-card boosters.</summary>
    [Synchronized]
    public int Hammers;

    [Synchronized]
    public int Randomizers;

    [Synchronized]
    public int ShowBestWord;

    [Synchronized]
    public int WildCards;
}
