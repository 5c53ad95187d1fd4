namespace LexmoorSolitaire;

public partial class LxClaimRewardDialog
{
    public LxClaimRewardDialog(UILayerableId dialogId, string title = "Your Reward!", float rewardSize = 440)
    {
        UILayerableId = dialogId;
        RewardPanels = [.. Enum.GetValues<CurrencyRewardType>().Select(type => new RewardPanel(type, rewardSize))];
        LayoutScreen(
            // The light stays about the reward: the page it opens over stays dimmed.
            Kit.Box(0, 0, Kit.Rays(1100, Theme.Candle.WithAlpha(0.22f)), Kit.Glow(700, Theme.Candle.WithAlpha(0.8f)))
                .At(Anchor.Center, y: 80)
                .As(out Light),
            Kit.Box(0, 0, RewardPanels.Select(panel => panel.Container)).At(Anchor.Center, y: 80).As(out RewardArea),
            Kit.Ribbon(title).At(Anchor.Center, y: 600).As(out Banner).As(out BannerText),
            // The hint stands under the banner, clear of the reward and of home's Play button and pill below.
            Kit.TapArea(out SkipButton)
                .Containing(Kit.SkipHint(Anchor.Center, SkipHintY).As(out _skipHint))
                .As(out TapToSkip)
                .Hidden(),
            Kit.Button("Claim", Tone.Green, out ClaimButton, ButtonSize.Large).At(Anchor.Center, y: ClaimY)
        );

        // Outside the container, so that it can take rewards after the dialog has faded.
        Node.AddChild(Kit.View(new LxDooberTargetsHUD(), out DooberTargetsHUD).Hidden());

        InTransition = Opening().With(RevealReward()).Then(ClaimComesIn()).On(Container);
        ClaimAnimation = Motion
            .Together(
                Motion.Pulse(RewardArea),
                Motion.PopOut(ClaimButton.Node),
                Motion.SlideOut(Banner, Anchor.Top),
                Motion.FadeOut(Light)
            )
            .On(Container);
    }

    private const float ClaimY = -560;
    private const float SkipHintY = 470;

    private readonly Node _skipHint;

    protected MotionClip Opening() =>
        Motion.FadeIn(Container).With(Motion.SlideIn(Banner, Anchor.Top)).With(Motion.Show(_skipHint));

    /// <summary>Whether the skip still has something to cut short once Claim is there, such as the flights that the claim
    /// starts, so that its hint stays in sight.</summary>
    protected virtual bool SkipOutlastsClaim => false;

    /// <summary>Claim pops in, and the hint to skip goes unless the skip outlasts the claim.</summary>
    protected MotionClip ClaimComesIn() =>
        SkipOutlastsClaim
            ? Motion.PopIn(ClaimButton.Node)
            : Motion.Together(Motion.PopIn(ClaimButton.Node), Motion.FadeOut(_skipHint, Motion.Quick));

    protected MotionClip RevealReward() =>
        Motion.Together(
            Motion.PopIn(RewardArea),
            Motion.PopIn(Light),
            Motion.Confetti(RewardArea),
            Motion.Signal(TIMELINE_PlayChestRewardsSFX)
        );
}
