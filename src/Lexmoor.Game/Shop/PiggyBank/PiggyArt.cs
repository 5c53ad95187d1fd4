namespace LexmoorSolitaire;

/// <summary>The piggy bank's drawings.</summary>
internal static class PiggyArt
{
    public static Sprite Of(LxPiggyBankModel.PiggyTier tier) =>
        Sprite.Load($"piggy/{tier.ToString().ToLowerInvariant()}");

    /// <summary>How the pig passes the time: dozing, swaying or fit to burst.</summary>
    public static MotionClip Idle(LxPiggyBankModel.PiggyTier tier, Node pig) =>
        tier switch
        {
            LxPiggyBankModel.PiggyTier.Empty => Motion.Breathe(pig, peak: 1.04f, period: 3),
            LxPiggyBankModel.PiggyTier.Mid => Motion.Sway(pig),
            _ => Motion.Breathe(pig, peak: 1.08f, period: 0.9f),
        };
}
