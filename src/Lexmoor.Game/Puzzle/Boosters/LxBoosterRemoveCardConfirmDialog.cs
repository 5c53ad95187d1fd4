namespace LexmoorSolitaire;

/// <summary>Asks for the card to remove, and swings the hammer at it.</summary>
public sealed class LxBoosterRemoveCardConfirmDialog : LxBoosterConfirmationDialog
{
    public readonly Node RemoveCardAnimRoot;
    public readonly TimedController RemoveCardAnim;

    public LxBoosterRemoveCardConfirmDialog()
        : base(
            UILayerableId.BoosterRemoveCardConfirm,
            Art.BoosterRemove,
            "Remove a Card",
            "Click a card to smash it away!"
        )
    {
        // The hammer turns about the end of its handle, and lies outside the container, which fades as it swings.
        var hand = new Node("Hand", Kit.Icon(Sprite.Load("puzzle/hammer"), 260).At(Anchor.Center, 0, 110)).At(
            Anchor.Center,
            190,
            40
        );
        RemoveCardAnimRoot = new Node("Hammer", hand).Hidden();
        Node.AddChild(RemoveCardAnimRoot);
        RemoveCardAnim = Motion
            .PopIn(RemoveCardAnimRoot)
            .With(
                Motion
                    .Set(() => hand.LocalRotation = 10)
                    .Then(Motion.RotateTo(hand, -30, 0.35f, Ease.OutCubic))
                    .Then(Motion.RotateTo(hand, 70, 0.1f, Ease.InCubic))
                    .Then(Motion.RotateTo(hand, 45, 0.12f, Ease.OutCubic))
                    .Then(Motion.FadeOut(RemoveCardAnimRoot))
            )
            .On(Node);
    }

    /// <summary>Swings the hammer at a card, and sounds the blow once the swing has played out.</summary>
    public void PlayRemoveCardAnim(Vector2 position)
    {
        RemoveCardAnimRoot.Position = position;
        SwingAsync().Forget();
    }

    private async Task SwingAsync()
    {
        await RemoveCardAnim.TryPlayAsync(0, CancellationToken.None);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.HammerTile);
    }
}
