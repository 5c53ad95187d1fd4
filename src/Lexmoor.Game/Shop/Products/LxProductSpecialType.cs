/*
 * Names the role that a bundle's ProductSpecialType gives it. When LxShopDataSaveController grants
 * coins it compares the role with PiggyBank alone, and pays what the opened bank returns; the
 * other roles pay the configured amount.
 */
namespace LexmoorSolitaire;

/// <summary>A bundle's special role; the themed offers differ only in their artwork.</summary>
public enum LxProductSpecialType
{
    Default,
    PiggyBank,
    LimitedTimeOffer,
    LimitedTimeOfferGeneric,
    LimitedTimeOfferXmas,
    LimitedTimeOfferSpring,
    LimitedTimeOfferCanadaDay,
    LimitedTimeOfferSummer,
    LimitedTimeOfferUSAJuly4th,
    LimitedTimeOfferAnniversary1,
    LimitedTimeOfferBackToSchool,
    LimitedTimeOfferHalloween,
    LimitedTimeOfferCraftyDeals,
    LimitedTimeOfferThanksgiving,
    LimitedTimeOfferTreasureTrove,
    LimitedTimeOfferValentines,
    LimitedTimeOfferWinterSports,
    LimitedTimeOfferStPatricks,
    LimitedTimeOfferAprilFools,
    LimitedTimeOfferMothersDay,
    LimitedTimeOfferFathersDay,
}
