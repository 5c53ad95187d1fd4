/*
 * Lays out a picture with two item widgets, a large one in the centre and a small hidden one in
 * the corner, and finds both again in the finished card. SetItemIcon gives the two the same icon,
 * and AnimateIn adds confetti to the usual entrance.
 */
namespace LexmoorSolitaire;

/// <summary>Celebrates a full set and its grand prize.</summary>
public sealed class LxHomeCollectionsRewardAnimationSetComplete : LxHomeCollectionsRewardPopup
{
    private readonly LxCollectionItemWidget _dialogIconImage;
    private readonly LxCollectionItemWidget _initialPanelItemWidget;

    /// <summary>
    /// The widgets are told apart only by position: the first found becomes the dialog icon, the
    /// second the panel one. Reordering them in Picture swaps the fields, and fewer than two
    /// throws.
    /// </summary>
    public LxHomeCollectionsRewardAnimationSetComplete()
        : base(
            "Set Complete!",
            Picture(),
            "You collected the whole set! Its grand prize is yours, and gift boxes now hold prestige portraits."
        ) =>
        (_dialogIconImage, _initialPanelItemWidget) = Card.GetAllInChildren<LxCollectionItemWidget>().ToList() switch
        {
            [var dialog, var panel, ..] => (dialog, panel),
            _ => throw new InvalidOperationException("The set-complete popup lost its pictures"),
        };

    public void SetItemIcon(ICollectionItemIconReference iconReference)
    {
        _initialPanelItemWidget.SetIconReference(iconReference);
        _dialogIconImage.SetIconReference(iconReference);
    }

    /// <summary>
    /// Confetti starts after the fade and the card's entrance have ended, and the returned task
    /// covers all of it.
    /// </summary>
    public override Task AnimateIn() =>
        Motion.Sequence(Motion.Together(Motion.FadeIn(Node), Motion.DialogIn(Card)), Motion.Confetti(Card)).PlayAsync();

    private static Node Picture() =>
        Kit.Overlay(
                Kit.Rays(560),
                new LxCollectionItemWidget(340, 340).Node.At(Anchor.Center),
                new LxCollectionItemWidget(120, 120).Node.At(Anchor.BottomRight).Hidden()
            )
            .Sized(560, 460);
}
