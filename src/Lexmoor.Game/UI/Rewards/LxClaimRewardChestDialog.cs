/*
 * Extends the base dialog by adding a chest to its container and replacing the entrance that the
 * base constructor made. The new entrance plays the opening and the chest's clip together, then
 * the reward, then the claim button. The chest's clip swaps two stacked images through ShowChest,
 * setting the closed one first so that a replay does not start with an open chest.
 */
namespace LexmoorSolitaire;

/// <summary>A claim dialog whose reward comes out of a chest that drops in and bursts open.</summary>
public class LxClaimRewardChestDialog : LxClaimRewardDialog
{
    private const float ChestSize = 480;

    public readonly Image ChestClosedImage;
    public readonly Image ChestOpenImage;

    private readonly Node _chest;

    public LxClaimRewardChestDialog(UILayerableId dialogId, string title = "Chest Reward!", float rewardSize = 360)
        : base(dialogId, title, rewardSize)
    {
        _chest = Container.AddChild(
            Kit.Box(
                    ChestSize,
                    ChestSize,
                    Kit.Icon(DefaultChestClosed, ChestSize).As(out ChestClosedImage),
                    Kit.Icon(DefaultChestOpen, ChestSize).As(out ChestOpenImage).Hidden()
                )
                .At(Anchor.Center, y: -190)
        );
        // Takes the reward area's index among the siblings, which puts the chest just before it,
        // so the reward is drawn over the chest.
        _chest.SiblingIndex = RewardArea.SiblingIndex;
        RewardArea.At(Anchor.Center, y: 270);
        // ClaimComesIn reads the virtual SkipOutlastsClaim during construction, so an override
        // must not rely on what a subclass constructor sets later.
        InTransition = Opening().With(OpenChest()).Then(RevealReward()).Then(ClaimComesIn()).On(Container);
    }

    public Sprite DefaultChestClosed => Art.ChestDefaultClosed;
    public Sprite DefaultChestOpen => Art.ChestDefaultOpen;
    public Sprite SmallChestClosed => Art.ChestSmallClosed;
    public Sprite SmallChestOpen => Art.ChestSmallOpen;
    public Sprite MediumChestClosed => Art.ChestMediumClosed;
    public Sprite MediumChestOpen => Art.ChestMediumOpen;
    public Sprite LargeChestClosed => Art.ChestLargeClosed;
    public Sprite LargeChestOpen => Art.ChestLargeOpen;

    /// <summary>The chest lands, rattles and opens.</summary>
    protected MotionClip OpenChest() =>
        Motion.Sequence(
            Motion.Set(() => ShowChest(isOpen: false)),
            Motion.DropIn(_chest).At(0.22f, TIMELINE_PlayChestLandSFX),
            Motion.Wiggle(_chest, duration: 0.4f),
            Motion.Set(() => ShowChest(isOpen: true)),
            Motion.Pulse(_chest, duration: Motion.Quick).At(0, TIMELINE_PlayChestOpenSFX)
        );

    private void ShowChest(bool isOpen)
    {
        ChestClosedImage.Node.SetActive(!isOpen);
        ChestOpenImage.Node.SetActive(isOpen);
    }
}
