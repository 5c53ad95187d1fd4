namespace LexmoorSolitaire;

/// <summary>What an offer's boosters do, told when the player taps one of them.</summary>
public static class OfferBoosterTips
{
    /// <summary>Two lines, each ending in a break; null for a reward that has no tip.</summary>
    public static string? TextOf(CurrencyRewardType type) =>
        type switch
        {
            CurrencyRewardType.WildCard => "Wild Card:<br>Use as any letter to complete your word!<br>",
            CurrencyRewardType.RemoveCard => "Remove a Card:<br>Select a card to clear it from your board.<br>",
            CurrencyRewardType.Randomizer => "Randomizer:<br>Shuffles the letters on your board!<br>",
            CurrencyRewardType.ShowBestWord => "Show Best Word:<br>Finds the highest-scoring word you can play!<br>",
            _ => null,
        };

    /// <summary>The booster slots of <paramref name="rewards"/> that take a tap, each with its tip.</summary>
    public static IEnumerable<(LxMultiRewardsPanel.RewardPanel Panel, string Text)> Of(LxMultiRewardsPanel rewards) =>
        rewards
            .GetPanels()
            .Where(panel => TextOf(panel.Type) is not null)
            .Select(panel => (panel, TextOf(panel.Type)!));
}
