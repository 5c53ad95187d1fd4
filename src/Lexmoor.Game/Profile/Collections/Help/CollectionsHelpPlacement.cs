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

    // How large a line's picture is on a card, as the kit's list rows draw it, and on a sheet.
    private const float CardIconSize = 68;
    private const float SheetIconSize = 136;

    private readonly Node _frame;
    private readonly Node _ribbon;
    private readonly Node _paper;
    private readonly Node _close;
    private readonly Node[] _lines;

    /// <param name="dialog">The dialog's node, as the kit lays it out: its ribbon first, then its paper.</param>
    /// <param name="ok">The button at the foot of the paper; every other child of the paper is a line of the help.</param>
    public CollectionsHelpPlacement(Node dialog, Node close, Node ok)
    {
        _frame = dialog;
        _ribbon = dialog.Children[0];
        _paper = dialog.Children[1];
        _close = close;
        _lines = [.. _paper.Children.Where(child => !Holds(child, ok))];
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
        ShareTheHeight(false);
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
        // The paper fills the sheet, and its lines share what the button below them leaves of it, so that no part of
        // the paper stands empty.
        _paper.GetOrAdd<LayoutItem>().Grow = 1;
        ShareTheHeight(true);
        _ribbon.At(Anchor.Top, y: SheetRibbonY);
        _close.At(Anchor.TopRight, -72, SheetRibbonY);
    }

    private void ShareTheHeight(bool share)
    {
        foreach (var line in _lines)
        {
            line.GetOrAdd<LayoutItem>().Grow = share ? 1 : 0;
            // A line as tall as a sheet makes it shows its picture larger.
            if (line.Children.FirstOrDefault(child => child.Get<Image>() is not null) is { } picture)
                picture.Sized(share ? SheetIconSize : CardIconSize, share ? SheetIconSize : CardIconSize);
        }
    }

    private static bool Holds(Node node, Node part)
    {
        for (var at = part; at is not null; at = at.Parent)
        {
            if (at == node)
                return true;
        }
        return false;
    }
}
