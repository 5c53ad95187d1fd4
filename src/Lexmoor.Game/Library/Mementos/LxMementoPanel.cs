namespace LexmoorSolitaire;

/// <summary>The picture of a memento, or a spinner while that loads.</summary>
public sealed class LxMementoPanel : VtFixture
{
    public readonly Image MementoImage;

    private readonly Node _loadingSpinner;
    private IResourceHandle<Sprite>? _wanted;

    public LxMementoPanel(float size) =>
        Kit.Layout(
            this,
            Kit.Box(
                size,
                size,
                Kit.Icon(null, size).As(out MementoImage),
                Kit.Spinner(size / 2).Hidden().As(out _loadingSpinner)
            )
        );

    public async Task LoadAndSetImage(IResourceHandle<Sprite> pictureHandle)
    {
        _wanted = pictureHandle;
        Show(pictureHandle.Asset);
        var picture = await pictureHandle.LoadAssetAsync();
        // A shelf reuses its slots as it scrolls, so another memento may be wanted by now.
        if (_wanted == pictureHandle)
            Show(picture);
    }

    private void Show(Sprite? picture)
    {
        MementoImage.Sprite = picture;
        MementoImage.Node.SetActive(picture is not null);
        _loadingSpinner.SetActive(picture is null);
    }
}
