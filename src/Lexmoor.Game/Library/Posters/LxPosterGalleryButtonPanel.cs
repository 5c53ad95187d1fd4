namespace LexmoorSolitaire;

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
