namespace LexmoorPrototype;

/// <summary>The inscribe button of a lost word in a list of best words: live while the word waits to be inscribed, ticked
/// once it is, and gone when the row has no lost word.</summary>
public sealed class BestWordsInscribeButton : Component
{
    public readonly LxButton Button;
    public readonly Group CanvasGroup;
    public readonly Node CheckMark;

    public BestWordsInscribeButton()
    {
        Kit.Layout(
            this,
            Kit.Button("Inscribe", Tone.Green, out Button, ButtonSize.Small)
                .Wearing(Kit.Icon(Art.Check, 56).As(out CheckMark), Anchor.TopRight, -8, -8)
        );
        CanvasGroup = Node.Add<Group>();
    }

    public void SetLostWord(string? word, bool awaitingCompletion, Action? onClicked)
    {
        var shown = word is not null;
        CanvasGroup.Alpha = shown ? 1 : 0;
        CanvasGroup.BlocksHits = CanvasGroup.Interactable = shown;
        if (!shown)
            return;
        Button.RemoveAllListeners();
        if (onClicked is not null)
            Button.Clicked += onClicked;
        CheckMark.SetActive(!awaitingCompletion);
        Button.Interactable = awaitingCompletion;
    }
}
