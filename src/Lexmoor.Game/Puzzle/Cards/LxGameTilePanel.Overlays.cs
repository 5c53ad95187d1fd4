/*
 * Dresses a card panel in the pictures, locks and marks that its model calls for. UpdateVisuals
 * makes one pass for each of the three: an overlay that is needed is reached through its property,
 * which builds it and attaches it above or below the letter, while hiding goes through the
 * nullable field. Inflation and deflation animations run on the panel's dynamic token, which its
 * flights share. CancelOverlayAnimations resets the other animated overlays, and
 * TryCancelAllAnimations calls it before a new flight gets its token.
 */
namespace LexmoorSolitaire;

// An overlay is built when a card of its type first needs it, and is never built only to be hidden.
public sealed partial class LxGameTilePanel
{
    /// <summary>
    /// Null means not built yet. Code that hides or resets an overlay must use these fields with a
    /// null check, because reading the property would build it.
    /// </summary>
    private LxGameTileLockUnlock? _tileLockUnlock;
    private LxGameTileInflationDeflation? _inflation;
    private LxGameTileInflationDeflation? _deflation;
    private LxGameTileEnchantedCard? _enchantedCard;
    private LxGameTileEnchantedRackCard? _enchantedRackCard;
    private LxGameTileKey? _key;
    private LxGameTileLock? _lock;
    private LxGameTileRando? _rando;
    private LxGameTileLengthLock? _lengthLock;
    private LxGameTileCollectionEventCard? _collectionEventCard;

    public LxGameTileLockUnlock TileLockUnlock => _tileLockUnlock ??= Over(new LxGameTileLockUnlock());
    public LxGameTileInflationDeflation InflationIcon => _inflation ??= Over(LxGameTileInflationDeflation.Rising());
    public LxGameTileInflationDeflation DeflationIcon => _deflation ??= Over(LxGameTileInflationDeflation.Falling());
    public LxGameTileEnchantedCard EnchantedCard => _enchantedCard ??= Under(new LxGameTileEnchantedCard());
    public LxGameTileEnchantedRackCard EnchantedRackCard =>
        _enchantedRackCard ??= Under(new LxGameTileEnchantedRackCard());
    public LxGameTileKey KeyIcon => _key ??= Under(new LxGameTileKey());
    /// <summary>
    /// Unlike the other overlays, the lock has a parent outside the front of the card, so it can
    /// show while the card lies face down.
    /// </summary>
    public LxGameTileLock LockIcon => _lock ??= Attach(new LxGameTileLock(), OverLetterTransformAlwaysShown);
    public LxGameTileRando Rando => _rando ??= Over(new LxGameTileRando());
    /// <summary>
    /// The bottom part is built first and goes under the letter; only the upper part, which
    /// receives it, is kept in a field.
    /// </summary>
    public LxGameTileLengthLock TileLengthLock =>
        _lengthLock ??= Over(new LxGameTileLengthLock(Under(new LxGameTileLengthLockBottom())));
    public LxGameTileCollectionEventCard CollectionEventCard =>
        _collectionEventCard ??= Under(new LxGameTileCollectionEventCard());

    /// <summary>The key or the lock that the card is showing, if any.</summary>
    public LxKeyLockPanel? KeyOrLock =>
        TileType switch
        {
            LxTileType.key when _key.SafeGetActive() => _key,
            LxTileType.keylock when _lock.SafeGetActive() => _lock,
            _ => null,
        };

    public void UpdateVisuals(LxTileModel card)
    {
        UpdatePictures(card);
        UpdateLocks(card);
        UpdateMarks(card);

        // A rack tile invites a click whatever its other state. Any other card must lie face up on
        // the tableau or waste pile, and be available and unlocked.
        var isOnDisplay = card is { FaceUp: true, Location: LxCardLocation.Tableau or LxCardLocation.WastePile };
        _invitesClick = IsRackTile || (isOnDisplay && card is { Available: true, LockedCard: false });
    }

    // The swell of the card is cut short by its next flight, but the swell itself cuts nothing short.
    public void PlayInflationAnim() =>
        InflationIcon.PlayInflationAnimation((_dynamicAnimationCts ??= new CancellationTokenSource()).Token);

    public void PlayDeflationAnim() =>
        DeflationIcon.PlayInflationAnimation((_dynamicAnimationCts ??= new CancellationTokenSource()).Token);

    /// <summary>Spins from the letter shown before to the card's new one.</summary>
    public void SpinRandoTile(LxTileModel target, ILxGameSimLetterPicker picker)
    {
        Rando.ResetDisplayState();
        // The pattern fails on null, so without a remembered letter nothing is forced onto the
        // face before the spin.
        if (Rando.PreviousLetter is var (letters, score))
            ForceLetter(letters, score, target.FaceUp, isWildCard: false);
        Rando.SpinRandoTile(
            this,
            target,
            picker,
            onEnd: () =>
            {
                // The forced display is dropped before the refresh. The slot may have been
                // destroyed or given another card during the spin, so the refresh runs only if the
                // Id still matches.
                _randoForcedDisplay = null;
                if (!IsDestroyed && Id == target.Id)
                    UpdateFromModel(target, animate: true);
            }
        );
    }

    private void UpdatePictures(LxTileModel card)
    {
        // Gold outranks the event look: a gold wild collection card gets the gold wild face and
        // the gold back.
        var isEventCard = card.IsCollectionCard && !card.IsGoldCard;
        CardFront.Sprite = (card.IsWildCard, card.IsGoldCard, isEventCard) switch
        {
            (true, true, _) => BoardArt.GoldWildFace,
            (true, _, true) => BoardArt.EventWildFace,
            (true, _, _) => Art.CardFaceWild,
            (_, true, _) => Art.CardFaceGold,
            (_, _, true) => BoardArt.EventFace,
            _ => Art.CardFace,
        };
        _points.Color = card.IsWildCard && !card.IsGoldCard ? Color.White : Theme.FadedInk;

        var theme = card.CollectionEventCardThemeAssetKey is { } key
            ? LxApp.Instance.AddressablesManager.FindCollectionTheme(key)
            : null;
        // The ordinary back is set first because SetCardBack keeps the current sprite when given
        // null. An event card without a theme back therefore wears the ordinary one, not what the
        // slot's last card left behind.
        CardBackPanel.SetCardBack(card.IsGoldCard, card.IsDrawCard);
        if (isEventCard)
            CardBackPanel.SetCardBack(theme?.CardBack);

        // Gold does not matter here, so a gold collection card that is not wild still wears the
        // event icon on its gold face.
        var wearsMarker = card.IsCollectionCard && !card.IsWildCard;
        if (wearsMarker)
            CollectionEventCard.SetIcon(theme?.CardFromIcon);
        _collectionEventCard?.SetVisible(wearsMarker);
    }

    private void UpdateLocks(LxTileModel card)
    {
        var type = card.TileType;
        if (type == LxTileType.key)
            KeyIcon.SetArt(card.KeyLockType);
        _key?.SetActiveObj(type == LxTileType.key && card is { FaceUp: true, IsKeyDestroyed: false });

        // A lock hangs on either face for as long as the card is locked, and stays while a key is still flying to it
        // or breaking it.
        if (type == LxTileType.keylock)
        {
            LockIcon.SetArt(card.KeyLockType);
            // Only the flag is passed on. The overlay is not deactivated here when LockedCard
            // turns false, so a lock that is being broken can stay in view.
            LockIcon.SetLocked(card.LockedCard);
        }
        else
            _lock?.SetActiveObj(false);

        if (type == LxTileType.lengthLock)
            TileLengthLock.SetRequiredAmount(card.NumRequired);
        // A length lock, unlike a keylock, disappears as soon as the card is unlocked or turned
        // face down.
        _lengthLock?.SetVisible(type == LxTileType.lengthLock && card is { FaceUp: true, LockedCard: true });

        // The shutter stays active in both of its states; LockedCard changes its display, not its
        // visibility.
        var hasShutter = type == LxTileType.lockUnlock && card.FaceUp;
        if (hasShutter)
            TileLockUnlock.SetDisplay(card.LockedCard, card.Location);
        _tileLockUnlock?.SetActiveObj(hasShutter);
    }

    private void UpdateMarks(LxTileModel card)
    {
        // A face-down card counts as having no type, which turns off all the marks below without a
        // test for each.
        var shown = card.FaceUp ? card.TileType : LxTileType.none;
        var multiplies = shown is LxTileType.wordmult2x or LxTileType.wordmult3x;
        WordMultSlot.SetActiveObj(multiplies);
        if (multiplies)
            WordMultSlot.Sprite = shown == LxTileType.wordmult2x ? BoardArt.DoubleWord : BoardArt.TripleWord;

        // This fills, and if necessary builds, the overlay of the shown type. It must come before
        // the activation below, which skips overlays that do not exist yet.
        switch (shown)
        {
            case LxTileType.randoLetter:
                Rando.RememberIfFirst(card);
                break;
            case LxTileType.inflation:
                InflationIcon.UpdateInflationText($"+{Board.Number(card.InflationDeflationRate)}");
                break;
            case LxTileType.deflation:
                DeflationIcon.UpdateInflationText($"-{Board.Number(card.InflationDeflationRate)}");
                break;
            case LxTileType.enchanted:
                EnchantedCard.SetTokens(card.EnchantedTokens);
                break;
            case LxTileType.enchantedClone:
                EnchantedRackCard.SetActiveObj(true);
                break;
        }

        var (value, limit) = (card.PointValue, card.PointValueClamp);
        _rando?.SetActiveObj(shown == LxTileType.randoLetter && !card.IsWildCard);
        // Inflation hides at its ceiling, and a limit of 0 means no ceiling: with a limit of 10, a
        // value of 9 shows the icon and 10 hides it. For deflation the limit is a floor: with a
        // limit of 1, a value of 2 shows the icon and 1 hides it.
        _inflation?.SetActiveObj(shown == LxTileType.inflation && (limit == 0 || value < limit));
        _deflation?.SetActiveObj(shown == LxTileType.deflation && limit < value);
        _enchantedCard?.SetActiveObj(shown == LxTileType.enchanted);
        _enchantedRackCard?.SetActiveObj(shown == LxTileType.enchantedClone);
    }

    private void CancelOverlayAnimations()
    {
        _lengthLock?.CancelAllAnimations();
        _tileLockUnlock?.ClearDisplayState();
        _rando?.ResetDisplayState();
        _randoForcedDisplay = null;
    }

    /// <summary>A slot shows one card after another, and nothing may carry over.</summary>
    private void ResetOverlays()
    {
        // The enchanted card's state is cleared only here, when the slot is reset, so cancelling
        // animations for a flight leaves it alone.
        CancelOverlayAnimations();
        _enchantedCard?.ClearDisplayState();
    }

    private T Over<T>(T overlay)
        where T : Component => Attach(overlay, OverLetterTransform);

    private T Under<T>(T overlay)
        where T : Component => Attach(overlay, UnderLetterTransform);

    /// <summary>
    /// Runs once per overlay, when its property first builds it. An overlay with animation bindings
    /// must be given the card's sides and points label as targets before SetAnimationTrackBindings
    /// is called.
    /// </summary>
    private T Attach<T>(T overlay, Node parent)
        where T : Component
    {
        if (overlay is LxAnimationBindingPanel bound)
        {
            bound.TargetAnimationBindings =
            [
                new(LxAnimationBindingPanel.CardTarget, _sides),
                new(LxAnimationBindingPanel.PointsTarget, _points.Node),
            ];
            bound.SetAnimationTrackBindings();
        }
        parent.AddChild(overlay.Node);
        return overlay;
    }
}
