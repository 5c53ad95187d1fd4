namespace LexmoorSolitaire;

/// <summary>
/// Where a collections help page stands. Over the welcome it is a card, as any dialog. Undimmed over an album or a
/// level it is a sheet: it covers what it opens over from a line down to the foot of the screen, so that no text of
/// the page below shows half under its edge, and its ribbon and close button stay on it.
/// </summary>
public sealed class CollectionsHelpPlacement
{
    /// <summary>Where the albums' header, their portrait and title, ends, from the top of the screen.</summary>
    public const float BelowAlbumHeader = 398;

    /// <summary>Where a level's top bar, with its goals, ends, from the top of the screen.</summary>
    public const float BelowLevelTopBar = 284;

    // How far into the sheet its ribbon and its paper begin.
    private const float SheetRibbonY = -106;
    private const float SheetPaperTop = 208;

    private readonly Node _frame;
    private readonly Node _ribbon;
    private readonly Node _paper;
    private readonly Node _close;

    /// <param name="dialog">The dialog's node, as the kit lays it out: its ribbon first, then its paper.</param>
    public CollectionsHelpPlacement(Node dialog, Node close)
    {
        _frame = dialog;
        _ribbon = dialog.Children[0];
        _paper = dialog.Children[1];
        _close = close;
    }

    /// <summary>The page's frame, with its ribbon, paper and close button.</summary>
    public Node Frame => _frame;

    /// <summary>The top of the sheet, from the top of the screen, or null for a card.</summary>
    public float? SheetTop { get; private set; }

    public void AsCard()
    {
        SheetTop = null;
        var frame = _frame.GetOrAdd<LayoutItem>();
        (frame.Width, frame.Height) = (Theme.DialogWidth, null);
        _frame.Width = Theme.DialogWidth;
        _frame.At(Anchor.Center, y: -50);
        _frame.Padded(new Insets(28, 64, 28, 28));
        _paper.GetOrAdd<LayoutItem>().Grow = 0;
        _ribbon.At(Anchor.Top, y: 24);
        _close.At(Anchor.TopRight, -44, 78);
    }

    public void AsSheet(float top)
    {
        SheetTop = top;
        var height = Screen.Height - top;
        _frame.Sized(Screen.Width, height);
        _frame.At(Anchor.Bottom, y: height / 2);
        _frame.Padded(new Insets(28, SheetPaperTop, 28, 28));
        // The paper fills the sheet, and its lines stand at its top.
        _paper.GetOrAdd<LayoutItem>().Grow = 1;
        _paper.Aligned(Anchor.Top);
        _ribbon.At(Anchor.Top, y: SheetRibbonY);
        _close.At(Anchor.TopRight, -72, SheetRibbonY);
    }
}
