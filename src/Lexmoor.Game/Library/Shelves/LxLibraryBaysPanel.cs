namespace LexmoorSolitaire;

/// <summary>The bookshelves: a row of bays that the player swipes through, under a bar with arrows and a close button.</summary>
public sealed class LxLibraryBaysPanel : LxDialog
{
    public const string ShowState = "ShowBookShelf";
    public const string HideState = "HideBookShelf";

    public readonly LxSwipingPagesPanel SwipingPagesPanel;
    public readonly LxButton PageSelectorButton;
    public readonly LxTitleNavigationPanel NavigationPanel;
    public readonly TimedController SwipeAnimation;

    public LxLibraryBaysPanel(LxLibraryLayoutConfig layout)
    {
        LayoutConfig = layout;
        NavigationPanel = new LxTitleNavigationPanel();
        SwipingPagesPanel = new LxSwipingPagesPanel(NavigationPanel);
        SwipeAnimation = SwipingPagesPanel.SwipeAnimation;
        var content = Kit.Overlay(
            Kit.Backdrop(LibraryArt.Hall),
            // The shelves begin under the title and its arrows, whichever of them show, so that none starts
            // hidden behind the title.
            Plain
                .Column(NavigationPanel.Node, Kit.Overlay(SwipingPagesPanel.Node).Growing())
                .Stretched(new Insets(40, 100, 40, 250)),
            Kit.RoundButton(Glyph.Menu, Tone.Blue, out PageSelectorButton, 110)
                .Named("ChooseBay")
                .At(Anchor.TopRight, -70, -400)
        );
        LayoutScreen(content);
        var fadeIn = Motion.FadeIn(Container);
        var fadeOut = Motion.FadeTo(Container, 0);
        InTransition = Motion.States(Container, (ShowState, fadeIn));
        OutTransition = Motion.States(Container, (HideState, fadeOut));
        NavigationPanel.SetTitle("Bookshelves");
        Show(false);
    }

    public LxLibraryLayoutConfig LayoutConfig { get; }

    // The page selector stays live while the bays are locked for a swipe or a fade: a bay picked meanwhile is taken
    // once the swipe has ended.
    public override void RegisterAllInteractables() => RegisterInteractable(SwipingPagesPanel);

    public void SetPageSelectorButtonVisible(bool visible) => PageSelectorButton.SetActiveObj(visible);
}
