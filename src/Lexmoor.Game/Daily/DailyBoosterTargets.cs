namespace LexmoorSolitaire;

/// <summary>Shows the booster targets that the daily rewards fly to, one at a time.</summary>
internal static class DailyBoosterTargets
{
    /// <summary>Shows the one target of a booster and answers it.</summary>
    public static LxDooberTarget ShowOnly(this LxDooberTargetsHUD hud, CurrencyRewardType booster)
    {
        hud.SetDooberTargetVisibility(
            showBestWord: booster == CurrencyRewardType.ShowBestWord,
            randomizer: booster == CurrencyRewardType.Randomizer,
            removeCard: booster == CurrencyRewardType.RemoveCard,
            wildCard: booster == CurrencyRewardType.WildCard,
            teamPoints: false
        );
        return booster switch
        {
            CurrencyRewardType.ShowBestWord => hud.ShowBestWordDoober.DooberTarget,
            CurrencyRewardType.Randomizer => hud.RandomizerDoober.DooberTarget,
            CurrencyRewardType.RemoveCard => hud.RemoveCardDoober.DooberTarget,
            CurrencyRewardType.WildCard => hud.WildCardDoober.DooberTarget,
            _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster."),
        };
    }

    public static void HideAll(this LxDooberTargetsHUD hud) =>
        hud.SetDooberTargetVisibility(false, false, false, false, false);
}
