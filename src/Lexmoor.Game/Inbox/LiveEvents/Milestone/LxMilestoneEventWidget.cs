namespace LexmoorSolitaire;

/// <summary>One milestone of the track: the stars it needs, its prizes, and whether they can be claimed.</summary>
public sealed class LxMilestoneEventWidget : VtPanel
{
    public enum State
    {
        Locked,
        Unlocked,
        Collected,
    }

    public readonly Node LockedContainer;
    public readonly Node UnlockedContainer;
    public readonly Node CollectedContainer;
    public readonly Label ScoreRequiredLabel;
    public readonly LxMultiRewardsPanel MultiRewardsPanel;
    public readonly LxButton ClaimButton;
    public readonly TimedController UnlockAnimation;
    public readonly TimedController ClaimAnimation;

    public LxMilestoneEventWidget(bool isTop = false)
    {
        var goal = Kit.Box(
            GoalSize,
            GoalSize,
            Kit.Icon(Art.Star, GoalSize - 14).At(Anchor.Center),
            Kit.Text(out ScoreRequiredLabel, TextStyle.Outlined(38)).At(Anchor.Center, y: -4)
        );
        // Two prizes side by side fit between the star and the Claim button, whatever the width of the track.
        var rewards = Kit.View(new LxMultiRewardsPanel(PrizeSize, columns: 2, kinds: Kinds), out MultiRewardsPanel);
        LockedContainer = Kit.Icon(Art.Lock, 88);
        UnlockedContainer = Kit.Button("Claim", Tone.Green, out ClaimButton, ButtonSize.Small);
        // A claim sounds its prizes and the stamp, not a click as well; a refused claim makes no sound.
        ClaimButton.ClickSoundId = LxSoundId.None;
        CollectedContainer = Kit.Icon(Art.Check, 88);
        var state = Kit.Box(StateWidth, 140, LockedContainer, UnlockedContainer, CollectedContainer);
        Kit.Layout(
            this,
            Kit.Row(goal, rewards.Growing(), state)
                .Spaced(Theme.SmallGap)
                .Padded(Theme.SmallGap, Theme.SmallGap)
                .On(isTop ? Skin.Card : Skin.Inset)
                .Sized(height: isTop ? 210 : 180)
        );
        UnlockAnimation = Motion
            .Sequence(Motion.Pulse(UnlockedContainer), Motion.Sparkle(UnlockedContainer))
            .ToController();
        ClaimAnimation = Motion.Stamp(CollectedContainer).ToController();
        UpdateVisuals(State.Locked);
    }

    private const float GoalSize = 130;
    private const float PrizeSize = 112;

    // As wide as the small Claim button, which is more than twice as wide as it is tall.
    private const float StateWidth = 220;

    /// <summary>The prize kinds a milestone may pay, in the order they stand.</summary>
    public static IReadOnlyList<CurrencyRewardType> Kinds { get; } =
    [
        CurrencyRewardType.Coins,
        CurrencyRewardType.Lives,
        CurrencyRewardType.WildCard,
        CurrencyRewardType.RemoveCard,
        CurrencyRewardType.Randomizer,
        CurrencyRewardType.ShowBestWord,
        CurrencyRewardType.Stars,
        CurrencyRewardType.Cardback,
    ];

    public int MilestoneIndex { get; private set; }

    public override void RegisterAllInteractables() => RegisterInteractable(ClaimButton);

    public void UpdateFromModel(int index, int scoreRequired, IEnumerable<InventoryItem> rewards)
    {
        MilestoneIndex = index;
        ScoreRequiredLabel.Text = VtLocalizationManager.Instance.FormatNumber(scoreRequired);
        MultiRewardsPanel.UpdateVisuals(rewards);
    }

    public void UpdateVisuals(State state)
    {
        LockedContainer.SetActive(state == State.Locked);
        UnlockedContainer.SetActive(state == State.Unlocked);
        CollectedContainer.SetActive(state == State.Collected);
    }
}
