namespace LexmoorSolitaire;

/// <summary>The home button of the three-offer event, in its theme's emblem.</summary>
public sealed class LxHomeThreeSkusWidget : LxHomeRollingSkusWidget
{
    public LxHomeThreeSkusWidget(ThreeOfferLook look) => Icon.Sprite = Sprite.Load(look.Emblem);
}
