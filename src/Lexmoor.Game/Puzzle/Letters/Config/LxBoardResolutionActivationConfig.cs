namespace LexmoorSolitaire;

/// <summary>Board resolution runs, by its chance, once enough of the tableau is revealed or few cards lie face up.</summary>
[Synchronized]
public sealed class LxBoardResolutionActivationConfig : VtConfig
{
    [Synchronized]
    public float ChanceToRunNormalized = 1;

    /// <summary>A share from 0 to 1.</summary>
    [Synchronized]
    public float PercentTableauCardsRevealed;

    [Synchronized]
    public float FaceUpCardsOrLessOnTableau;
}
