namespace LexmoorSolitaire;

/// <summary>The placements of the coins HUD.</summary>
public enum CoinsHudDisplay
{
    LeftSideAlignment,
    RightSideAlignment,
    Hidden,
    AnimInToMiddleAlignment,

    /// <summary>At the left end of the row, clear of a page's centred title.</summary>
    BesideTitle,
}
