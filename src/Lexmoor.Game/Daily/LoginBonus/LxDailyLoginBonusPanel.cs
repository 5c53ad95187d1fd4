namespace LexmoorSolitaire;

/// <summary>One day of the login bonus: its number, its reward and whether it is claimed, today's, or to come.</summary>
public class LxDailyLoginBonusPanel : VtPanel
{
    public readonly LxButton Button;
    public readonly TimedController ClaimAnimation;
    public readonly Node HighlightAnimation;

    protected readonly List<Image> _rewardContainer = [];
    protected readonly List<Label> _amountLabels = [];

    private readonly Node _available;
    private readonly Node _claimed;
    private readonly Node _highlighted;
    private readonly Node _claimedCheckmark;
    private readonly Label _dayLabel;
    private readonly Group _content;

    public LxDailyLoginBonusPanel()
        : this(rewards: 1, width: 232) { }

    protected LxDailyLoginBonusPanel(int rewards, float width)
    {
        var glow = Kit.Glow(width + 120).Named("Highlight");
        var slots = Enumerable.Range(0, rewards).Select(_ => RewardSlot());
        Kit.Layout(
            this,
            Kit.Box(
                    width,
                    272,
                    glow,
                    Kit.Overlay().On(Skin.Card).Named("Available"),
                    Kit.Overlay().On(Skin.Card, Theme.Candle).Named("Today"),
                    Kit.Overlay().On(Skin.Inset).Named("Claimed"),
                    Kit.Column(Kit.Text(out _dayLabel, TextStyle.Heading with { Size = 38 }), Kit.Row(slots))
                        .Spaced(4)
                        .At(Anchor.Center, y: 4)
                        .With(new Group(), out _content),
                    // Over the picture, between the day and the amounts, which stay to be read.
                    Kit.Icon(Art.Check, 88).Named("Checkmark").At(Anchor.Center, y: 10),
                    Kit.Pressable(Kit.Overlay(), out Button)
                )
                .Named("Day")
        );
        _available = Node.Find("Available")!;
        _highlighted = Node.Find("Today")!;
        _claimed = Node.Find("Claimed")!;
        _claimedCheckmark = Node.Find("Checkmark")!;
        HighlightAnimation = glow;
        Motion.Breathe(glow).AutoPlay();
        ClaimAnimation = Motion.Stamp(_claimedCheckmark);
    }

    public enum VisualState
    {
        Available,
        Claimed,
        Highlighted,
    }

    public VisualState State { get; private set; }

    public void UpdatePanel(int dayNumber, LxDailyLoginBonusDayEntry entry, VisualState state)
    {
        State = state;
        _dayLabel.Text = $"Day {dayNumber}";
        _available.SetActive(state == VisualState.Available);
        _claimed.SetActive(state == VisualState.Claimed);
        _claimedCheckmark.SetActive(state == VisualState.Claimed);
        _highlighted.SetActive(state == VisualState.Highlighted);
        _content.Alpha = state == VisualState.Claimed ? 0.45f : 1;
        HighlightAnimation.SetActive(state == VisualState.Highlighted);
        ShowRewards(entry.Rewards);
    }

    /// <summary>Stamps the day as taken, ahead of the grant.</summary>
    public void MarkClaimed()
    {
        _claimedCheckmark.SetActive(true);
        _content.Alpha = 0.45f;
        HighlightAnimation.SetActive(false);
    }

    /// <summary>A day of one reward, in a panel of any width, puts its amount under every slot and its picture in the
    /// first; other counts leave the panel as it was.</summary>
    protected virtual void ShowRewards(IReadOnlyList<LxDailyLoginBonusReward> rewards)
    {
        if (rewards is not [var reward])
            return;
        foreach (var label in _amountLabels)
            label.Text = AmountText(reward.Amount);
        _rewardContainer[0].Sprite = LxDailyLoginBonusDialog.GetSpriteForReward(reward.RewardType);
    }

    protected void Show(int index, LxDailyLoginBonusReward reward)
    {
        _amountLabels[index].Text = AmountText(reward.Amount);
        _rewardContainer[index].Sprite = LxDailyLoginBonusDialog.GetSpriteForReward(reward.RewardType);
    }

    /// <summary>A day's amount, coins included, reads "x150".</summary>
    public static string AmountText(int amount) => "x" + VtLocalizationManager.Instance.FormatNumber(amount);

    private Node RewardSlot()
    {
        var slot = Kit.Reward(null, "", 150).AsIcon(out var icon).As(out Label label);
        _rewardContainer.Add(icon);
        _amountLabels.Add(label);
        return slot;
    }
}
