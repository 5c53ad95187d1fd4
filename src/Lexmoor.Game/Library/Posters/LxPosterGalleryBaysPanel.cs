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
        NavigationPanel = new LxTitleNavigationPanel();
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

/// <summary>A shelf of six poster frames, with a word for the empty gallery.</summary>
public sealed class LxPosterGalleryShelf : VtPanel
{
    public const int Slots = 6;

    public readonly IReadOnlyList<LxPosterGalleryButtonPanel> Posters;

    private readonly Node _emptyShelfLabel;
    private readonly Node _emptyShelfIcon;

    public LxPosterGalleryShelf()
    {
        var posters = Enumerable.Range(0, Slots).Select(_ => new LxPosterGalleryButtonPanel()).ToList();
        Posters = posters;
        Kit.Layout(
            this,
            Kit.Column(
                Kit.Icon(Art.Poster, 200).As(out _emptyShelfIcon),
                Kit.Text("Complete daily challenges to earn a poster every month.", TextStyle.LightBody)
                    .Sized(760)
                    .As(out _emptyShelfLabel),
                Kit.Grid(2, new Vector2(460, 340), posters.Select(poster => poster.Node))
            )
        );
        foreach (var poster in posters)
            poster.Node.SetActive(false);
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable([.. Posters.Select(poster => poster.Button)]);

    public void UnregisterAllInteractables()
    {
        foreach (var poster in Posters)
            DeregisterInteractable(poster.Button);
    }

    public void ShowEmptyShelfElements(bool show)
    {
        _emptyShelfLabel.SetActive(show);
        _emptyShelfIcon.SetActive(show);
    }
}

/// <summary>One framed poster, which opens its details; a new one carries a tag until it is looked at.</summary>
public sealed class LxPosterGalleryButtonPanel : VtPanel
{
    public readonly LxButton Button;
    public readonly Node NewCalloutTag;
    public readonly Node PosterContainer;
    public readonly TimedController UnlockAnimation;

    public LxPosterGalleryButtonPanel()
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                    // Posters are wider than tall, and so is their frame.
                    Kit.Box(
                        420,
                        300,
                        Kit.Picture(LibraryArt.PosterFrame, 420, 300).Stretched(),
                        Kit.Overlay().Stretched(new Insets(30, 30, 30, 30)).As(out PosterContainer)
                    ),
                    out Button
                )
                .Wearing(Kit.Tag("New").Hidden().As(out NewCalloutTag), Anchor.TopRight, -40, -10)
        );
        Button.Node.Named("Poster");
        UnlockAnimation = Motion.PopIn(Node).Then(Motion.Sparkle(Node));
    }
}
