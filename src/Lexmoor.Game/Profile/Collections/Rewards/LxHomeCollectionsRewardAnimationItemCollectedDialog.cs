/*
 * Builds its picture from one item widget over rays and, once the base has laid out the card,
 * finds that same widget there again, so that SetItemIcon can change the icon before each showing.
 */
namespace LexmoorSolitaire;

/// <summary>Announces an item that a box just finished, and offers to put it on.</summary>
public sealed class LxHomeCollectionsRewardAnimationItemCollectedDialog : LxHomeCollectionsRewardPopup
{
    private readonly LxCollectionItemWidget _iconImage;

    public LxHomeCollectionsRewardAnimationItemCollectedDialog()
        : base("New Portrait!", Picture(), "It is yours now. Wear it on your profile?") =>
        _iconImage = Card.GetInChildren<LxCollectionItemWidget>()!;

    public void SetItemIcon(ICollectionItemIconReference iconReference) => _iconImage.SetIconReference(iconReference);

    private static Node Picture() =>
        Kit.Overlay(Kit.Rays(520), new LxCollectionItemWidget(300, 300).Node.At(Anchor.Center)).Sized(520, 420);
}
