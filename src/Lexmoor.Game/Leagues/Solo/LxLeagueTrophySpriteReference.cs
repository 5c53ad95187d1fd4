/*
 * Chooses the pictures that stand for a league or a final place. A bucket goes through a switch to
 * its trophy, and a rank goes to a medal or a chest. The two rank lookups differ past third place:
 * rank 4 gets no medal but still the small chest, so a caller must decide for itself whether a
 * place earns a chest.
 */
namespace LexmoorSolitaire;

/// <summary>The trophy of each solo league, lowest first.</summary>
public static class LxLeagueTrophySpriteReference
{
    private static readonly VtLogger Logger = new(nameof(LxLeagueTrophySpriteReference));

    /// <summary>
    /// Each read of a trophy property calls Sprite.Load again, as no sprite is kept here.
    /// </summary>
    public static Sprite TrophyBucket01 => Sprite.Load("leagues/trophy-bronze");
    public static Sprite TrophyBucket02 => Sprite.Load("leagues/trophy-silver");
    public static Sprite TrophyBucket03 => Sprite.Load("leagues/trophy-gold");
    public static Sprite TrophyBucket04 => Sprite.Load("leagues/trophy-ruby");
    public static Sprite TrophyBucket05 => Sprite.Load("leagues/trophy-sapphire");
    public static Sprite TrophyBucket06 => Sprite.Load("leagues/trophy-emerald");
    public static Sprite TrophyBucket07 => Sprite.Load("leagues/trophy-diamond");

    /// <summary>The trophy of no league in particular.</summary>
    public static Sprite GenericTrophy => Art.Trophy;

    /// <summary>
    /// A new bucket needs its own case here as well as a trophy property, or it falls to the
    /// default.
    /// </summary>
    public static Sprite GetTrophySpriteForBucket(LxLeagueBucketType bucketType)
    {
        switch (bucketType)
        {
            case LxLeagueBucketType.Bucket01:
                return TrophyBucket01;
            case LxLeagueBucketType.Bucket02:
                return TrophyBucket02;
            case LxLeagueBucketType.Bucket03:
                return TrophyBucket03;
            case LxLeagueBucketType.Bucket04:
                return TrophyBucket04;
            case LxLeagueBucketType.Bucket05:
                return TrophyBucket05;
            case LxLeagueBucketType.Bucket06:
                return TrophyBucket06;
            case LxLeagueBucketType.Bucket07:
                return TrophyBucket07;
            // None lands here too. The result is never null, so a wrong bucket shows up as a
            // bronze trophy and a warning in the log.
            default:
                Logger.Warn(
                    $"Trying to return trophy sprite for an invalid bucket type: {bucketType}. Returning trophyBucket01 as default."
                );
                return TrophyBucket01;
        }
    }

    /// <summary>The medal of places 1 to 3, none for others.</summary>
    public static Sprite? MedalFor(int rank) =>
        rank switch
        {
            1 => Art.MedalGold,
            2 => Art.MedalSilver,
            3 => Art.MedalBronze,
            _ => null,
        };

    /// <summary>The chest of places 1 to 3, largest first.</summary>
    public static Sprite ChestFor(int rank) =>
        rank switch
        {
            1 => Art.ChestLargeClosed,
            2 => Art.ChestMediumClosed,
            _ => Art.ChestSmallClosed,
        };
}
