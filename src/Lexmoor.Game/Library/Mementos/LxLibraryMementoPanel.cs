namespace LexmoorSolitaire;

/// <summary>A place on a library shelf, empty until it is given a memento.</summary>
public sealed class LxLibraryMementoPanel : VtPanel
{
    public readonly Node Container;
    public readonly LxButton DialogButton;
    public readonly Label DateLabel;

    private readonly LxMementoPanel _memento;
    private readonly Node _empty;

    public LxLibraryMementoPanel()
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Box(
                    260,
                    270,
                    Kit.Icon(Art.Lock, 96).Tinted(Color.White.WithAlpha(0.35f)).As(out _empty),
                    Kit.Column(Kit.View(new LxMementoPanel(200), out _memento), Kit.Pill("").As(out DateLabel))
                        .Stretched()
                        .Hidden()
                        .As(out Container)
                ),
                out DialogButton
            )
        );
        // A collected memento sounds as its dialog opens, and an empty place only shows its tooltip.
        DialogButton.ClickSoundId = LxSoundId.None;
        DialogButton.Node.Named("Memento");
        DialogButton.Clicked += () => Pressed?.Invoke();
    }

    public int MementoIndex { get; private set; }

    /// <summary>What a press does; the bookshelves set it while the slot is on a shown bay.</summary>
    public Action? Pressed { get; set; }

    /// <summary>Shows the empty place of a memento still to be collected.</summary>
    public void Clear()
    {
        Container.SetActive(false);
        _empty.SetActive(true);
    }

    public void Initialize(int index, IResourceHandle<Sprite> pictureHandle, long dateSeconds)
    {
        MementoIndex = index;
        Container.SetActive(true);
        _empty.SetActive(false);
        DateLabel.Text = Utilities.FormatTimeDateOnly(dateSeconds);
        LoadAndSetImage(pictureHandle).Forget();
    }

    public Task LoadAndSetImage(IResourceHandle<Sprite> pictureHandle) => _memento.LoadAndSetImage(pictureHandle);

    public override void RegisterAllInteractables() => RegisterInteractable(DialogButton);
}
