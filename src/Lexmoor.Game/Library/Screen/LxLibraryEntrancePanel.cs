namespace LexmoorSolitaire;

/// <summary>The hall of the library, with its three doors: the bookshelves, the poster gallery and the places.</summary>
public sealed class LxLibraryEntrancePanel : LxDialog
{
    public readonly LxButton ShowBaysButton;
    public readonly LxButton ShowGalleryButton;
    public readonly LxButton ShowPlacesButton;
    public readonly Node CalloutIcon;
    public readonly Node GalleryCalloutIcon;

    /// <summary>The doors swing open and the owl says hello, the first time the player ever comes in.</summary>
    public readonly TimedController FullDoorTransition;

    /// <summary>An entry from the nav bar, the first time in this session.</summary>
    public readonly TimedController TabFirstTransition;

    public readonly TimedController TabShortTransition;

    public readonly Owl Owl;

    private readonly Node _doors;
    private readonly Node _owl;

    public LxLibraryEntrancePanel()
    {
        LayoutScreen(
            Kit.Backdrop(LibraryArt.Entrance),
            Kit.Ribbon("Library", Tone.Plum, 760, 150).At(Anchor.Top, 0, -200),
            Kit.Column(
                    Door(LibraryArt.DoorShelves, "Bookshelves", out ShowBaysButton, out CalloutIcon, 560),
                    Kit.Row(
                        Door(LibraryArt.DoorGallery, "Gallery", out ShowGalleryButton, out GalleryCalloutIcon, 400),
                        Door(LibraryArt.DoorPlaces, "Places", out ShowPlacesButton, out _, 400)
                    )
                )
                .Spaced(40)
                .As(out _doors)
                .At(Anchor.Center),
            // The hall lies behind the nav bar, so the owl stands above it, by the gallery's door.
            Kit.View(new Owl(200), out Owl).As(out _owl).At(Anchor.BottomLeft, 110, LxHomeNavBar.Height + 110)
        );
        ShowBaysButton.Node.Named("Bookshelves Door");
        FullDoorTransition = Motion
            .FadeIn(Container, 0.35f)
            .Then(Motion.Signal(() => TIMELINE_Intro_Enter()))
            .Then(Motion.Stagger(_doors.Children, node => Motion.PopIn(node), 0.12f))
            .Then(Motion.Signal(() => TIMELINE_Intro_Open()))
            .Then(Motion.Hop(_owl, 40))
            .Then(Motion.Signal(() => TIMELINE_Intro_Hello()));
        TabFirstTransition = Motion
            .FadeIn(Container, 0.35f)
            .Then(Motion.Stagger(_doors.Children, node => Motion.PopIn(node)));
        TabShortTransition = Motion.FadeIn(Container, 0.2f);
        Show(false);
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(ShowBaysButton, ShowGalleryButton, ShowPlacesButton);

    public void TIMELINE_Intro_Enter() => PlaySound(LxSoundId.LibraryIntroEnter);

    public void TIMELINE_Intro_Open() => PlaySound(LxSoundId.LibraryIntroOpen);

    public void TIMELINE_Intro_Hello() => PlaySound(LxSoundId.LibraryIntroGreet);

    private static void PlaySound(LxSoundId sound) => LxAudioLocator.Sfx.PlaySfx(sound);

    private static Node Door(Sprite art, string title, out LxButton button, out Node callout, float width) =>
        Kit.Pressable(
                Kit.Column(Kit.Picture(art, width, width * 1.05f), Kit.Pill(title, height: 80).Hugging(width * 0.7f))
                    .Spaced(-30),
                out button
            )
            .Wearing(Kit.Badge().Hidden().As(out callout), Anchor.TopRight, -30, -30);
}
