namespace LexmoorSolitaire;

/// <summary>One letter of the daily word on a small card.</summary>
public sealed class LxDailyWordDialogTile : Component
{
    public readonly Label LetterLabel;

    public LxDailyWordDialogTile() =>
        Kit.Layout(
            this,
            Kit.Picture(Art.CardFaceGold, 82, 110).Containing(Kit.Text(out LetterLabel, TextStyle.Heading).Stretched())
        );
}
