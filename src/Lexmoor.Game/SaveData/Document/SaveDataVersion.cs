namespace LexmoorSolitaire;

/// <summary>The releases that changed the save format.</summary>
public enum SaveDataVersion
{
    PreRelease = 0,
    TST = 5,
    D7 = 6,
    Shop = 7,
    V050 = 8,
    V060 = 9,
    V100 = 10,
    V110 = 11,
    V120 = 12,
    V140 = 13,
    V160 = 14,
    V180 = 15,
    V1140 = 16,
    V210 = 17,
}
