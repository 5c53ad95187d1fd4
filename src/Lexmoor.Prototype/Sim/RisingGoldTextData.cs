namespace LexmoorPrototype;

/// <summary>One line of rising coin text; the amount marks a reward collected on an earlier win.</summary>
public sealed record RisingGoldTextData(string Text, int Amount, RisingGoldTextCategory Category)
{
    public const int AmountAlreadyCollected = -1;
}
