namespace LexmoorSolitaire;

/// <summary>How many copies of each letter a full bag holds, for the tableau, the draw pile and bought cards.</summary>
[Synchronized]
public sealed class LxLetterBagSet : VtConfig
{
    [Synchronized]
    public Dictionary<string, int> StandardLetterBag = [];

    [Synchronized]
    public Dictionary<string, int> DrawPileLetterBag = [];

    [Synchronized]
    public Dictionary<string, int> DrawPilePurchasedLetterBag = [];
}
