namespace LexmoorSolitaire;

/// <summary>A chest dialog for several rewards, which its state moves into slots once the chest is open.</summary>
public class LxClaimSimpleRewardChestDialog : LxClaimRewardChestDialog
{
    private const int SlotCount = 8;
    private const int SlotsPerRow = 4;
    private const float SlotSize = 230;

    public LxClaimSimpleRewardChestDialog(UILayerableId dialogId)
        : base(dialogId, rewardSize: SlotSize)
    {
        // The chest opens over the dialog that gave it, which stays in sight behind the chest's own shade.
        Node.AddChild(Kit.Scrim().Named("Shade")).MoveToBack();
        RewardPool = Container.AddChild(
            new Node("Reward pool", RewardPanels.Select(panel => panel.Container)).Hidden()
        );
        RewardSlots = [.. Enumerable.Range(0, SlotCount).Select(_ => RewardArea.AddChild(Kit.Box(SlotSize, SlotSize)))];
        RewardCanvasGroup = RewardArea.GetOrAdd<Group>();

        var waitForRewards = Motion.Together(Motion.Hide(ClaimButton.Node), Motion.Hide(RewardArea));
        InTransition = Motion
            .Together(Opening(), waitForRewards, OpenChest().Then(Motion.PopIn(Light, Motion.Quick)))
            .On(Container);
        RewardAnimations =
        [
            .. Enumerable.Range(1, SlotCount).Select(count => Reveal(count).On(Container).ToController()),
        ];
        ClaimButtonIntroAnim = ClaimComesIn().On(Container);
        BannerIntroAnim = Motion.SlideIn(Banner, Anchor.Top).On(Container);
    }

    /// <summary>Entry n - 1 arranges and reveals the first n slots, and then the claim button.</summary>
    public IReadOnlyList<TimedController> RewardAnimations { get; }
    public TimedController ClaimButtonIntroAnim { get; }
    public TimedController BannerIntroAnim { get; }
    public IReadOnlyList<Node> RewardSlots { get; }
    public Group RewardCanvasGroup { get; }

    /// <summary>The hidden parent of the reward panels that are in no slot.</summary>
    public Node RewardPool { get; }

    /// <summary>
    /// Moves the panel of each kind among the rewards into a slot, then the other panels given, such as a dialog's own
    /// panel for brilliance, and reveals them.
    /// </summary>
    public Task RevealAsync(
        IReadOnlyCollection<InventoryItem> rewards,
        CancellationToken ct = default,
        params IEnumerable<Node> others
    )
    {
        var filled = 0;
        foreach (var panel in RewardPanels)
        {
            var amounts = rewards.Where(reward => reward.Type == panel.Type).Select(reward => reward.Amount).ToList();
            panel.Container.SetParent(amounts.Count > 0 ? RewardSlots[filled++] : RewardPool);
            panel.Container.LocalPosition = Vector2.Zero;
            if (amounts.Count > 0)
                panel.Show(amounts[0]);
        }
        foreach (var other in others.Take(RewardSlots.Count - filled))
        {
            other.SetParent(RewardSlots[filled++]);
            other.LocalPosition = Vector2.Zero;
        }
        return RewardAnimations[Math.Max(0, filled - 1)].PlayAsync(0, ct);
    }

    private MotionClip Reveal(int count) =>
        Motion
            .Together(
                Motion.Set(() => ArrangeSlots(count)),
                Motion.Show(RewardArea),
                Motion.Stagger(RewardSlots.Take(count), slot => Motion.PopIn(slot), gap: 0.1f),
                Motion.Confetti(RewardArea),
                Motion.Signal(TIMELINE_PlayChestRewardsSFX)
            )
            .Then(ClaimComesIn());

    private void ArrangeSlots(int count)
    {
        var rows = (count + SlotsPerRow - 1) / SlotsPerRow;
        var perRow = (count + rows - 1) / rows;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, perRow);
            var inRow = Math.Min(perRow, count - row * perRow);
            RewardSlots[i].AnchoredPosition = new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * SlotSize;
        }
    }
}
