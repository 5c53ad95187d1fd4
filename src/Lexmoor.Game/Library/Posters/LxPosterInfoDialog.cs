namespace LexmoorSolitaire;

/// <summary>A poster at full size, with its name, the day it was earned and its story.</summary>
public sealed class LxPosterInfoDialog : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly Label DateLabel;
    public readonly Node ImageBlueprintContainer;
    public readonly Label BodyLabel;

    public LxPosterInfoDialog() =>
        Layout(
            Kit.Dialog(
                    "",
                    out CloseButton,
                    // A poster is wider than tall; a card of its shape leaves no empty band above and below it.
                    Kit.Box(720, 470, Kit.Overlay().As(out ImageBlueprintContainer)).On(Skin.Card),
                    Kit.Text(out BodyLabel, TextStyle.Body),
                    Kit.Text(out DateLabel, TextStyle.Caption)
                )
                .As(out HeaderLabel)
        );

    /// <summary>Shows the poster of an unlock record, or only its texts when its picture is missing.</summary>
    public void Show(LxDailyChallengePosterData poster, DateTime unlocked, Blueprint? picture)
    {
        ImageBlueprintContainer.DestroyAllChildren();
        picture?.Instantiate(ImageBlueprintContainer).Stretched();
        HeaderLabel.Text = poster.Name;
        BodyLabel.Text = poster.Description;
        DateLabel.Text = VtLocalizationManager.Instance.FormatDate(unlocked);
    }
}
