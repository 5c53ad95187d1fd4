using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The gifts of a message, a slot to each in the order they were given; gifts beyond the slots are not shown.</summary>
public sealed class LxInboxRewardGroupPanel : VtFixture
{
    public readonly IReadOnlyList<LxInboxRewardPanel> RewardPanels;
    public readonly IReadOnlyList<Node> RewardPanelContainers;

    public LxInboxRewardGroupPanel(int slots, int columns, float slotSize)
    {
        RewardPanels = [.. Enumerable.Range(0, slots).Select(_ => new LxInboxRewardPanel(slotSize))];
        RewardPanelContainers = [.. RewardPanels.Select(panel => panel.Container)];
        Kit.Layout(this, Kit.Grid(columns, new Vector2(slotSize), RewardPanels.Select(panel => panel.Node)));
    }

    /// <summary>
    /// Fills a slot for each gift. A gift of a currency this panel has no picture for keeps its slot as it was; one
    /// whose data can't be read hides it. The tiles stay hidden until the gifts come in.
    /// </summary>
    public void ConfigureRewards(IReadOnlyList<LxInboxItem.LxInboxItemGift> gifts)
    {
        for (var i = 0; i < RewardPanels.Count; i++)
        {
            var panel = RewardPanels[i];
            panel.Node.SetActive(i < gifts.Count);
            if (i >= gifts.Count)
                continue;
            try
            {
                var currency = gifts[i].Data[LxInboxItemGiftHandlerAdjustCurrency.KEY_CURRENCY] as string;
                var amount = Convert.ToInt32(
                    gifts[i].Data[LxInboxItemGiftHandlerAdjustCurrency.KEY_AMOUNT],
                    CultureInfo.InvariantCulture
                );
                if (Enum.TryParse<LxInboxRewardPanel.RewardType>(currency, ignoreCase: false, out var type))
                    panel.SetRewardType(type, amount);
            }
            catch (Exception e)
                when (e
                        is KeyNotFoundException
                            or FormatException
                            or InvalidCastException
                            or OverflowException
                            or ArgumentException
                )
            {
                Logger.Warn("Reward Panel Error setting value: " + e.Message);
                panel.Node.SetActive(false);
            }
        }
        foreach (var container in RewardPanelContainers)
            container.SetActive(false);
    }

    /// <summary>
    /// The tiles show, and the gifts come in one after another, a tenth of a second apart; an empty slot keeps its
    /// turn, so what follows waits for the whole row however few gifts it holds.
    /// </summary>
    public Task IntroRewards()
    {
        foreach (var container in RewardPanelContainers)
            container.SetActive(true);
        return PlayInTurn(panel => panel.IntroAnimation, 0);
    }

    /// <summary>Each gift bows as it is taken, the first after <paramref name="delay"/> seconds, then 0.1 s apart.</summary>
    public Task ClaimRewards(float delay) => PlayInTurn(panel => panel.ClaimAnimation, delay);

    // An empty slot plays its turn unseen, so the wait lasts as long as the row has slots.
    private Task PlayInTurn(Func<LxInboxRewardPanel, TimedController> animation, float delay) =>
        Task.WhenAll(RewardPanels.Select((panel, i) => animation(panel).PlayAsync(delay + SlotGap * i)));

    private const float SlotGap = 0.1f;
}
