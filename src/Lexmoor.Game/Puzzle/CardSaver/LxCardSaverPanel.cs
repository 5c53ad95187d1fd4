/*
 * Shows the card saver's slot: a locked and an unlocked face, a glow, the parked card, a badge
 * with the uses left and a touch indicator. UpdateFromModel reads the saver model and switches
 * these parts on or off; nothing here listens to the model, so it has to be called after a change.
 * The state that picks a card borrows the touch indicator through ReparentTouchIndicator and gives
 * it back by passing null.
 */
namespace LexmoorSolitaire;

/// <summary>The slot beside the waste pile in which one card can be parked.</summary>
public sealed class LxCardSaverPanel : LxCardHolderPanel
{
    public readonly LxButton UnlockButton;
    public readonly LxButton SaverButton;

    /// <summary>
    /// This one panel is reused for whichever card is parked: UpdateFromModel refills it, or
    /// disables it when the slot is empty.
    /// </summary>
    private readonly LxGameTilePanel _tile = new() { IsRackTile = true };
    private readonly Node _lockedContent;
    private readonly Node _unlockedContent;
    private readonly Node _placedContent;
    private readonly Node _unlockedSheen;
    private readonly Node _pipParent;
    private readonly Label _pipValue;
    private readonly Node _touchIndicator;
    private readonly Node _cachedTouchIndicatorParent;
    private readonly TimedController _unlockAnimation;

    public LxCardSaverPanel()
    {
        var slot = Kit.Box(
            LxGameTilePanel.CardWidth,
            LxGameTilePanel.CardHeight,
            Kit.Overlay(Face(Art.Lock, out UnlockButton)).As(out _lockedContent),
            Kit.Overlay(Face(Art.CardSaver, out SaverButton), Kit.Overlay().As(out _unlockedSheen))
                .As(out _unlockedContent),
            Kit.Overlay().Stretched(-18).On(Art.CardGlow, Tone.Blue.Light).As(out _placedContent),
            new Node("Card").As(out Node holder),
            Kit.Badge().At(Anchor.TopRight, -8, -8).As(out _pipValue).As(out _pipParent),
            Kit.Box(164, 208).On(Skin.Outline, Theme.Candle).Hidden().As(out _touchIndicator)
        );
        Kit.Layout(this, slot);
        // Kept so that ReparentTouchIndicator can find the way back after the indicator has moved
        // to another layer.
        _cachedTouchIndicatorParent = slot;

        _tile.Node.Named("Card Saver Tile").Hidden();
        _tile.SetHome(holder, Vector2.Zero);
        Tiles.Add(_tile);
        Motion.Twinkle(_unlockedSheen);
        _unlockAnimation = Motion.Pulse(slot).With(Motion.Sparkle(slot));
    }

    /// <summary>For how many seconds the parked card must be held to swap it.</summary>
    public float HoldSwapDuration => 1;

    public void InitFromModel(LxCardSaverModel saver) => UpdateFromModel(saver, animateIfUnlocked: false);

    public void UpdateFromModel(LxCardSaverModel saver, bool animateIfUnlocked)
    {
        // With the feature off the whole slot is hidden, and its parts are left as they were.
        if (!saver.FeatureUnlockedAndAvailable())
        {
            Node.SetActive(false);
            return;
        }

        if (saver.CardSaverTile is { } card)
            _tile.UpdateFromModel(card, animate: true);
        else
            _tile.Disable();

        // Lock and card are independent, because the last use ends the unlock while its card stays
        // parked. With 3 uses per purchase, parking the third card shows the locked face and the
        // glow together, without sheen or badge.
        var (isUnlocked, isEmpty) = (saver.CardSaverPurchased, saver.CardSaverTile is null);
        _lockedContent.SetActive(!isUnlocked);
        _unlockedContent.SetActive(isUnlocked);
        _placedContent.SetActive(!isEmpty);
        _unlockedSheen.SetActive(isUnlocked && isEmpty);
        // Unlimited use has CardSaverUses at 0 and so nothing to count down. With 3 uses and 1
        // spent the badge reads 2.
        _pipParent.SetActive(isUnlocked && saver is { CardSaverUses: > 0, UsesRemaining: > 0 });
        _pipValue.Text = $"{saver.UsesRemaining}";

        // Sound and pulse need a caller that asks for them, so InitFromModel can show an unlocked
        // slot quietly.
        if (!isUnlocked || !animateIfUnlocked)
            return;
        Board.Play(LxSoundId.CardSaverUnlock);
        _unlockAnimation.TryPlay();
    }

    public void UpdateTouchHoldIndicator(bool active, float holdSeconds)
    {
        _touchIndicator.SetActive(active);
        // The indicator grows solid as the hold goes on: 0.5 seconds of the 1 second gives half
        // opacity. Passing HoldSwapDuration itself shows it in full.
        if (active)
            _touchIndicator.SetOpacity(holdSeconds / HoldSwapDuration);
    }

    /// <summary>Lifts the indicator into another layer; null brings it back into the slot, over the card.</summary>
    public void ReparentTouchIndicator(Node? parent) =>
        _touchIndicator.SetParent(parent ?? _cachedTouchIndicatorParent, keepWorldPosition: true);

    /// <summary>
    /// Gives null unless a card is parked, the panel already shows that very card and the node is
    /// the panel's own. The id check rules out a panel that has not yet been updated to a newly
    /// parked card.
    /// </summary>
    public (LxTileModel Card, LxGameTilePanel Panel)? GetTileDataForSceneNode(Node node, LxCardSaverModel saver) =>
        saver.CardSaverTile is { } card && card.Id == _tile.Id && ReferenceEquals(node, _tile.Node)
            ? (card, _tile)
            : null;

    public override void RegisterAllInteractables() => RegisterInteractable(UnlockButton, SaverButton);

    private static Node Face(Sprite icon, out LxButton button) =>
        Kit.Pressable(
            Kit.Overlay(
                    Kit.Icon(icon, 72).At(Anchor.Center, y: 22),
                    Kit.Text("Save", TextStyle.Outlined(32) with { Color = Theme.Moonlight }).At(Anchor.Center, y: -42)
                )
                .On(Art.CardSlot),
            out button
        );
}
