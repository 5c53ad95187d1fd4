/*
 * Stacks one pig scene per tier on a single stage and shows one of them at a time. The constructor
 * fills _tiers with each scene and its greeting motion; ShowBank then picks the scene, the wording
 * and the buy button for a tier, and PlayGreeting plays that tier's motion. Call ShowBank first
 * and with the same tier, or the greeting may move a pig that is hidden.
 */
using static LexmoorSolitaire.LxPiggyBankModel;

namespace LexmoorSolitaire;

/// <summary>Shows how full the piggy bank is, and offers to open it.</summary>
public sealed class LxPiggyBankDialog : LxUILayerableDialog
{
    public readonly LxButton PurchaseButton;
    public readonly Label PurchaseText;
    public readonly Label CoinsText;
    public readonly Label TitleText;
    public readonly Label SubText;

    private readonly Dictionary<PiggyTier, (Node Background, TimedController Animation)> _tiers = [];

    public LxPiggyBankDialog()
    {
        // The tiers come before the stage, which takes its children from _tiers; one added later
        // would be missing from it.
        AddTier(PiggyTier.Empty, Kit.Glow(560, Theme.Moonlight.WithAlpha(0.35f)), pig => Motion.Wiggle(pig, 4));
        AddTier(PiggyTier.Mid, Kit.Glow(640), pig => Motion.Hop(pig, 30));
        AddTier(
            PiggyTier.Full,
            Kit.Box(0, 0, Kit.Rays(900), Kit.Glow(640)),
            pig => Motion.Hop(pig, 40).With(Motion.Sparkle(pig))
        );
        var stage = Kit.Box(744, 480, _tiers.Values.Select(tier => tier.Background))
            .On(Skin.Panel)
            .Wearing(Kit.Pill("", height: 96).As(out CoinsText), Anchor.Bottom, y: 4);
        Layout(
            Kit.Dialog(
                "Piggy Bank",
                out CloseButton,
                stage,
                Kit.Space(8),
                Kit.Text(out TitleText, TextStyle.Heading),
                Kit.Text(out SubText, TextStyle.Body with { Size = 36 }),
                ShopKit.BuyButton(out PurchaseButton, out PurchaseText, ButtonSize.Normal)
            )
        );
    }

    /// <summary>
    /// The minimum appears only in the empty bank's text, and isTutorial rewords Mid alone: a full
    /// or an empty bank keeps its usual text.
    /// </summary>
    public void ShowBank(PiggyTier tier, int coins, int minimumCoins, bool isTutorial = false)
    {
        foreach (var (shown, (background, _)) in _tiers)
            background.SetActive(shown == tier);
        // This can turn the button back on, so a caller with nothing to sell must hide it after
        // this call, not before.
        PurchaseButton.SetActiveObj(tier != PiggyTier.Empty);
        CoinsText.Text = ShopKit.WithCoin(coins);
        (TitleText.Text, SubText.Text) = tier switch
        {
            PiggyTier.Full => (
                "Piggy Bank is Full!",
                "The Piggy Bank can't fit anymore coins!<br>Buy now for the best possible deal!"
            ),
            PiggyTier.Mid when isTutorial => (
                "Introducing The Piggy Bank!",
                "The Piggy Bank fills with coins after every level you play!<br><br>Wait until it fills up to get the best deal!"
            ),
            PiggyTier.Mid => ("Ready To Buy!", "But you can still get a better deal by playing more levels!"),
            _ => (
                "Not Ready Yet",
                $"Play more levels to collect more coins!<br><br>You can buy the Piggy Bank when it has at least <b>{minimumCoins} coins</b>."
            ),
        };
    }

    public void PlayGreeting(PiggyTier tier) => _tiers[tier].Animation.TryPlay();

    private void AddTier(PiggyTier tier, Node light, Func<Node, MotionClip> greeting)
    {
        var picture = Kit.Icon(PiggyArt.Of(tier), 420);
        // The idle moves the picture and the greeting moves this box around it, so both can play
        // at once without fighting over one node.
        var pig = Kit.Box(420, 420, picture).At(Anchor.Center, y: 16);
        PiggyArt.Idle(tier, picture).AutoPlay();
        var background = Kit.Overlay(light, pig).Stretched(6).With(new Mask { CornerRadius = Theme.Gap });
        // Until the first ShowBank, the empty scene is the one that shows.
        background.SetActive(tier == PiggyTier.Empty);
        _tiers[tier] = (background, greeting(pig));
    }
}
