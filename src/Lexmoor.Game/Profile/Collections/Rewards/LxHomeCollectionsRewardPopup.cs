namespace LexmoorSolitaire;

/// <summary>A popup over the box that shows a prize and offers to put it on, or to close.</summary>
public abstract class LxHomeCollectionsRewardPopup : VtPanel
{
    protected readonly Node Card;
    private readonly LxButton _useButton;
    private readonly LxButton _closeButton;

    protected LxHomeCollectionsRewardPopup(string title, Node picture, string text)
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Scrim(),
                Kit.Dialog(
                        title,
                        out _closeButton,
                        picture,
                        Kit.Text(text, TextStyle.Body),
                        Kit.Button("Use", Tone.Green, out _useButton)
                    )
                    .As(out Card)
            )
        );
        // The popup's buttons only answer the sequence that shows it, which sounds what it does next.
        (_useButton.ClickSoundId, _closeButton.ClickSoundId) = (LxSoundId.None, LxSoundId.None);
        _useButton.Clicked += () => UseClicked?.Invoke();
        _closeButton.Clicked += () => CloseClicked?.Invoke();
    }

    public event Action? UseClicked;
    public event Action? CloseClicked;

    public override void RegisterAllInteractables() => RegisterInteractable(_useButton, _closeButton);

    public virtual Task AnimateIn() => Motion.Together(Motion.FadeIn(Node), Motion.DialogIn(Card)).PlayAsync();
}
