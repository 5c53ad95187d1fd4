namespace LexmoorSolitaire;

/// <summary>How many cards of a level carry a collection event's token.</summary>
[Synchronized]
public sealed class LxSpecialEventCardsConfig : VtConfig
{
    [Synchronized]
    public float BoardCardsCountFraction;

    [Synchronized]
    public int BoardCardsCountMin;

    [Synchronized]
    public int BoardCardsCountMax;

    [Synchronized]
    public float DrawPileCardsCountFraction;

    [Synchronized]
    public int DrawPileOnRefillCardsCount;
}
