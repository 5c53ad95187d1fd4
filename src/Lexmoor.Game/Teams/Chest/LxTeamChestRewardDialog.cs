namespace LexmoorSolitaire;

/// <summary>The opened team chest, with what it held.</summary>
public sealed class LxTeamChestRewardDialog : LxUILayerableDialog
{
    private const float SlotSize = 200;

    /// <summary>What a team chest can hold, in the order it shows them.</summary>
    public static readonly CurrencyRewardType[] Kinds =
    [
        CurrencyRewardType.Coins,
        CurrencyRewardType.RemoveCard,
        CurrencyRewardType.Randomizer,
        CurrencyRewardType.ShowBestWord,
    ];

    public readonly LxMultiRewardsPanel Rewards;
    public readonly Label BannerText;
    public readonly TimedController ClaimAnimation;

    public LxTeamChestRewardDialog()
    {
        LayoutScreen(
            // The screen lies on the chest's dialog, whose texts must not read through the prizes.
            Kit.Scrim(),
            Kit.Box(0, 0, Kit.Rays(1400, Theme.Candle.WithAlpha(0.5f)), Kit.Glow(860))
                .At(Anchor.Center, y: 160)
                .As(out Node light),
            Kit.Hero(Art.ChestSmallClosed, 320).At(Anchor.Center, y: 260).As(out Node closed),
            Kit.Hero(Art.ChestSmallOpen, 320).At(Anchor.Center, y: 260).As(out Node chest),
            Kit.View(new LxMultiRewardsPanel(SlotSize, columns: Kinds.Length, Kinds), out Rewards)
                .At(Anchor.Center, y: -120)
                .As(out Node rewards),
            Kit.Ribbon("Chest Reward!").At(Anchor.Center, y: 600).As(out Node banner).As(out BannerText),
            Kit.Button("Claim", Tone.Green, out OkButton, ButtonSize.Large).At(Anchor.Center, y: -560)
        );
        InTransition = Motion
            .FadeIn(Container)
            .With(Motion.SlideIn(banner, Anchor.Top))
            .Then(Motion.PopIn(closed))
            // The lid comes off: the open chest takes the closed one's place.
            .Then(
                Motion.Together(
                    Motion.FadeOut(closed),
                    Motion.PopIn(chest),
                    Motion.PopIn(light),
                    Motion.Confetti(chest)
                )
            )
            .Then(Motion.PopIn(rewards))
            .Then(Motion.PopIn(OkButton.Node))
            .On(Container)
            .ToController();
        ClaimAnimation = Motion
            .Together(
                Motion.Pulse(rewards),
                Motion.PopOut(OkButton.Node),
                Motion.SlideOut(banner, Anchor.Top),
                Motion.FadeOut(light)
            )
            .On(Container)
            .ToController();
    }

    /// <summary>Shows a slot for each kind the reward grants.</summary>
    public void ShowReward(LxTeamsGiftRewardConfig reward) => Rewards.UpdateVisuals(Items(reward));

    public static IEnumerable<InventoryItem> Items(LxTeamsGiftRewardConfig reward) =>
        Kinds
            .Select(kind => (Kind: kind, Found: TryGetRewardByType(reward, kind, out var amount), Amount: amount))
            .Where(entry => entry.Found)
            .Select(entry => new InventoryItem(entry.Kind, entry.Amount));

    /// <summary>The amount of a kind the chest grants; false for none, and for the kinds it never grants.</summary>
    public static bool TryGetRewardByType(LxTeamsGiftRewardConfig reward, CurrencyRewardType kind, out int amount)
    {
        amount = kind switch
        {
            CurrencyRewardType.Coins => reward.Coins,
            CurrencyRewardType.RemoveCard => reward.Hammers,
            CurrencyRewardType.Randomizer => reward.Randomizers,
            CurrencyRewardType.ShowBestWord => reward.ShowBestWord,
            _ => 0,
        };
        if (amount > 0)
            return true;
        amount = 0;
        return false;
    }
}
