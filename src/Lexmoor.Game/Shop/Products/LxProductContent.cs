namespace LexmoorSolitaire;

/// <summary>What a bundle can hold.</summary>
public enum LxProductContent
{
    Coins,
    Wilds,
    RemoveACard,
    ShowBestWord,
    Randomizer,
    RemoveAds,
    RemoveAdsTimed,
}
