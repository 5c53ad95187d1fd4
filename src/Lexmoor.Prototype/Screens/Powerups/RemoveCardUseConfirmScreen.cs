/*
 * Each bind clears the old copies, fills in the price panel and starts SetUpCards, which waits
 * frame by frame for the deal to end before it lays out the new copies. Every copy carries a click
 * handler that knows both itself and its real card. A tap runs OnRemoveCard, which takes the card
 * off and then submits; the close button only tells the view model. Both answers reach the game
 * through the view model.
 */
namespace LexmoorPrototype;

/// <summary>
/// The remove-card power-up: over the dimmed board, a copy of each face-up card lies exactly on its card, and the
/// copy the player taps takes that card off the board.
/// </summary>
public sealed class RemoveCardUseConfirmScreen : UIScreen<RemoveCardUseConfirmScreenViewModel>
{
    private readonly LxButton _close;
    private readonly Node useCardsRoot;
    private readonly Label _cost;
    private readonly Node _coinsIcon;
    private readonly Node _panel;
    /// <summary>
    /// Number of the latest bind. A SetUpCards run holding a lower number is out of date and must
    /// add no copies.
    /// </summary>
    private int _setUps;

    public RemoveCardUseConfirmScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay().Stretched().As(out useCardsRoot),
                Kit.Column(
                        Kit.Row(
                                Kit.Icon(Art.BoosterRemove, 110),
                                Kit.Column(
                                        Kit.Text("Remove a card", TextStyle.LightHeading).Sized(520, 64),
                                        Kit.Text("Click a face-up card to take it away.", TextStyle.LightStrong)
                                            .Sized(520, 48)
                                    )
                                    .Spaced(4),
                                Kit.CloseButton(out _close, Tone.Red)
                            )
                            .Spaced(24),
                        Kit.Row(
                                Kit.Icon(Art.Coin, 56).As(out _coinsIcon),
                                Kit.Text(out _cost, TextStyle.Outlined(48, Tone.Gold)).Sized(200, 64)
                            )
                            .Spaced(8)
                    )
                    .Spaced(12)
                    .Padded(30)
                    .On(Skin.TitleBar)
                    .At(Anchor.Top, y: -300)
                    .As(out _panel)
            )
        );
        AnimateIn = Motion.SlideIn(_panel, Anchor.Top);
    }

    /// <summary>
    /// Read from the live children of useCardsRoot, so it is empty until the deal has ended.
    /// </summary>
    public IReadOnlyList<GameTile> Copies =>
        [.. useCardsRoot.Children.Select(node => node.Get<GameTile>()).OfType<GameTile>()];

    public string CostText => _cost.Text;
    public bool CoinsIconShown => _coinsIcon.ActiveSelf;
    public bool CloseShown => _close.Node.ActiveSelf;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _close.Node.Name = "Close";
        ScreenButtons.Bind(_close, OnClose, soundsItself: true);
        useCardsRoot.DestroyAllChildren();
        // Not awaited, so OnBind finishes while the deal may still be running. If the cards are
        // already dealt, the copies are laid before this call returns.
        SetUpCards(model, ++_setUps).Forget();
        _close.Node.SetActive(model.ShowCloseButton);
        _coinsIcon.SetActive(!model.HasFreeUseTokens);
        _cost.Text = model.SubmitButtonText;
    }

    // The copies wait for the deal to end, so that they lie where the cards have come to rest.
    private async Task SetUpCards(RemoveCardUseConfirmScreenViewModel model, int setUp)
    {
        while (!model.CardsDealt)
        {
            // Either thing may change during the wait. If the screen is bound again while run 1
            // waits, _setUps becomes 2 and run 1 stops here, leaving run 2 to lay a single set of
            // copies.
            await VtMotorPhase.Update;
            if (setUp != _setUps || IsDestroyed)
                return;
        }
        if (setUp != _setUps)
            return;
        foreach (var tile in model.ValidGameTiles)
        {
            // The list was taken when the context was made, so a card in it may have been
            // destroyed by now.
            if (tile.IsDestroyed)
                continue;
            var copy = GameTile.CopyOf(tile);
            useCardsRoot.AddChild(copy.Node);
            // Position and scale are read once, here, after the deal; a copy does not follow a
            // card that moves later.
            copy.Node.Position = tile.Node.Position;
            copy.Node.LocalScale = tile.Node.LocalScale;
            copy.SetOnClicked(() => OnRemoveCard(copy, tile));
        }
    }

    /// <summary>
    /// The real card is told to go before OnSubmit, so the confirm callback runs after the removal
    /// has been asked for. Only the tapped copy is destroyed here; the others stay until the next
    /// bind or until the screen itself goes.
    /// </summary>
    public void OnRemoveCard(GameTile newTile, GameTile tile)
    {
        newTile.Node.Destroy();
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.RemoveCard);
        tile.RemoveCardPowerup();
        ViewModel?.OnSubmit();
    }

    private void OnClose()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
        ViewModel?.OnClose();
    }
}
