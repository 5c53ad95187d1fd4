namespace LexmoorSolitaire;

/// <summary>Presents a reward in a burst of light, with a button to claim it. Features drive it from their own states.</summary>
public partial class LxClaimRewardDialog : LxUILayerableDialog
{
    public readonly LxButton ClaimButton;
    public readonly Label BannerText;
    public readonly LxDooberTargetsHUD DooberTargetsHUD;

    /// <summary>Hidden until a state offers skipping; it holds the hint and <see cref="SkipButton"/>.</summary>
    public readonly Node TapToSkip;
    public readonly Button SkipButton;

    protected readonly Node Banner;
    protected readonly Node Light;

    /// <summary>The middle of the dialog, where the reward panels are.</summary>
    protected readonly Node RewardArea;

    /// <summary>The reward that a state shows in this dialog.</summary>
    public sealed record Payload(CurrencyRewardType RewardType, int Amount);

    public override UILayerableId UILayerableId { get; }

    public IReadOnlyList<RewardPanel> RewardPanels { get; }

    public TimedController ClaimAnimation { get; protected set; }

    public override void RegisterAllInteractables() => RegisterInteractable(ClaimButton);

    /// <summary>Shows the panel of one reward and hides the others.</summary>
    public RewardPanel ShowReward(CurrencyRewardType type, int amount)
    {
        foreach (var panel in RewardPanels)
            panel.Container.SetActive(false);
        var shown = RewardPanels.First(panel => panel.Type == type);
        shown.Show(amount);
        return shown;
    }

    public void TIMELINE_PlayChestRewardsSFX() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.ChestTada);

    public void TIMELINE_PlayChestLandSFX() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.ChestDrop);

    public void TIMELINE_PlayChestOpenSFX() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.ChestOpen);
}
