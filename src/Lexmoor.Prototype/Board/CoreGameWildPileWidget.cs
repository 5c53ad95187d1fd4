/*
 * Shows or hides the glow as the view model says and passes taps on to it; after binding, this
 * class reads the visibility again only when OnUpdateVisibility is called.
 */
namespace LexmoorPrototype;

/// <summary>The wild pile's glow and tap area, over the wild card that waits there.</summary>
public sealed class CoreGameWildPileWidget : FixtureView<WildPileWidgetViewModel>
{
    private readonly LxButton _wildPileButton;

    public CoreGameWildPileWidget() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Picture(Sprite.Load("board/hint"), GameTile.Width * 0.92f, GameTile.Height * 0.92f)
                        .At(Anchor.Center)
                )
                .Sized(GameTile.Width * 0.8f, GameTile.Height * 0.8f)
                .With(new LxButton(), out _wildPileButton)
        );

    public bool Showing => Node.ActiveSelf;

    protected override void OnBind()
    {
        // The board's play sounds the tap.
        _wildPileButton.ClickSoundId = LxSoundId.None;
        // Taking the handler off first leaves a single subscription if the view is bound again, so
        // one tap is not passed on twice.
        _wildPileButton.Clicked -= OnWildPileClicked;
        _wildPileButton.Clicked += OnWildPileClicked;
        OnUpdateVisibility();
    }

    /// <summary>
    /// With no view model the node is switched off.
    /// </summary>
    public void OnUpdateVisibility() => Node.SetActive(ViewModel?.IsVisible ?? false);

    public void OnWildPileClicked() => ViewModel?.OnWildPileClicked();
}
