namespace LexmoorSolitaire;

/// <summary>A memento in front of the postcard of its location, with the day on which it was collected.</summary>
public sealed class LxLibraryMementoInfoDialog : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly Label DateLabel;
    public readonly Label BodyLabel;

    private readonly Image _postcard;
    private readonly LxMementoPanel _memento;

    public LxLibraryMementoInfoDialog() =>
        Layout(
            Kit.Dialog(
                    "",
                    out CloseButton,
                    Kit.Box(
                            744,
                            520,
                            Kit.Backdrop(null).Stretched(22).As(out _postcard),
                            Kit.View(new LxMementoPanel(300), out _memento).At(Anchor.BottomRight, -170, 160)
                        )
                        .On(Skin.Card),
                    Kit.Text(out BodyLabel, TextStyle.Body),
                    Kit.Text(out DateLabel, TextStyle.Caption)
                )
                .As(out HeaderLabel)
        );

    /// <summary>Fills in the texts at once, and the pictures as they arrive; a postcard picture that cannot be had is
    /// reported, and its card stays blank.</summary>
    public async Task Initialize(
        LxLocationConfig location,
        DateTime collectedUtc,
        IResourceHandle<Sprite> postcard,
        IResourceHandle<Sprite> memento
    )
    {
        (HeaderLabel.Text, BodyLabel.Text) = (location.NameText, location.Description);
        DateLabel.Text = VtLocalizationManager.Instance.FormatDate(
            TimeZoneInfo.ConvertTimeFromUtc(collectedUtc, Time.Provider.LocalTimeZone)
        );
        _postcard.Sprite = Art.DefaultBackdrop;
        await Task.WhenAll(_memento.LoadAndSetImage(memento), ShowPostcard());

        async Task ShowPostcard()
        {
            Sprite? picture;
            try
            {
                picture = await postcard.LoadAssetAsync();
            }
            catch (OperationCanceledException)
            {
                // The dialog closed before the picture came.
                return;
            }
            catch (Exception)
            {
                // The content service has logged why; the card stays blank.
                picture = null;
            }
            if (picture is null)
                Logger.LogError("Missing postcard image");
            else
                _postcard.Sprite = picture;
        }
    }
}
