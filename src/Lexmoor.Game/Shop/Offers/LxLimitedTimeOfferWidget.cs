/*
 * Dresses a home button in the offer's emblem and tone, with a badge and a wiggling face; its
 * caption reads "Offer" until the inherited UpdateTimer first replaces it.
 */
namespace LexmoorSolitaire;

/// <summary>The home button of a limited-time offer.</summary>
public sealed class LxLimitedTimeOfferWidget : LxCountdownWidget
{
    public LxLimitedTimeOfferWidget(LxProductSpecialType offerType, OfferLook look)
        : base(Sprite.Load(look.Emblem), look.Tone, "Offer")
    {
        OfferType = offerType;
        Wear(Kit.Badge());
        Node.Add(new LxHomeWidgetWiggle(Motion.Wiggle(Face)));
    }

    public LxProductSpecialType OfferType { get; }
}
