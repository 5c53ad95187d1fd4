namespace LexmoorSolitaire;

/// <summary>The poster gallery: one shelf of posters at a time, paged with arrows or a sideways swipe.</summary>
public sealed class LxPosterGalleryBaysPanel : LxDialog
{
    public const float SwipeDistance = 7;
    public const float SwipeThreshold = 0.7f;

    public readonly LxTitleNavigationPanel NavigationPanel;
    public readonly ScrollView ShelvesScroll;
    public readonly LxDragEventsListener DragEventsListener;

    public LxPosterGalleryBaysPanel()
    {
        // The gallery pages a shelf at a time, so its title bar has no double arrows.
        NavigationPanel = new LxTitleNavigationPanel { MinPagesCountForDoubleArrows = int.MaxValue };
        LayoutScreen(
            Kit.Backdrop(LibraryArt.Hall),
            Kit.Overlay(Plain.Scroll(out ShelvesScroll).Stretched())
                .Stretched(new Insets(40, 430, 40, 250))
                .With(new(), out DragEventsListener),
            NavigationPanel.Node.At(Anchor.Top, 0, -200)
        );
        ShelvesScroll.Content.Aligned(Anchor.Top);
        InTransition = Motion.States(Container, (LxLibraryBaysPanel.ShowState, Motion.FadeIn(Container)));
        OutTransition = Motion.States(Container, (LxLibraryBaysPanel.HideState, Motion.FadeTo(Container, 0)));
        NavigationPanel.SetTitle("Gallery");
        Show(false);
    }

    public override void RegisterAllInteractables() => RegisterInteractable(NavigationPanel, DragEventsListener);

    /// <summary>A new shelf at the foot of the gallery.</summary>
    public LxPosterGalleryShelf AddShelf()
    {
        var shelf = new LxPosterGalleryShelf();
        ShelvesScroll.Content.AddChild(shelf.Node);
        return shelf;
    }
}
