namespace LexmoorSolitaire;

/// <summary>One shelf of a bay: places for books or decorations, and maybe for mementos, on a wooden board.</summary>
public sealed class LxLibraryBookshelfPanel : VtPanel
{
    public const float Height = 315;

    /// <summary>Where the layout's entries stand, in their order.</summary>
    public readonly IReadOnlyList<Node> BookAnchors;

    /// <summary>The covers built for this shelf, in the order of their places.</summary>
    public readonly List<LxLibraryBookCoverPanel> BooksPanels = [];

    public readonly IReadOnlyList<LxLibraryMementoPanel> MementoPanels;

    public LxLibraryBookshelfPanel(int anchors, int mementos)
    {
        var places = Enumerable.Range(0, anchors).Select(_ => Kit.Box(LxLibraryBookCoverPanel.Width, 240)).ToList();
        var slots = Enumerable.Range(0, mementos).Select(_ => new LxLibraryMementoPanel()).ToList();
        (BookAnchors, MementoPanels) = (places, slots);
        Kit.Layout(
            this,
            Kit.Box(
                1000,
                Height,
                Kit.Picture(LibraryArt.ShelfBoard, 1000, Height).Stretched(),
                Plain
                    .Row([.. places, .. slots.Select(slot => slot.Node)])
                    .Spaced(18)
                    .Aligned(Anchor.Bottom)
                    .Docked(Anchor.Bottom, 0, 44)
            )
        );
    }

    public override void RegisterAllInteractables() => RegisterInteractable([.. BooksPanels, .. MementoPanels]);
}
