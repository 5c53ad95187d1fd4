namespace LexmoorSolitaire;

/// <summary>The title screen that shows while the game loads, and that says so when it cannot.</summary>
public sealed class LxSplashView : VtView
{
    public readonly TimedController InTransition;
    public readonly TimedController OutTransition;
    public readonly UILayerStack Layers;

    private readonly Node[] _titleCards;
    private readonly Node _loading;
    private readonly Node _failure;
    private readonly Label _failureReason;
    private readonly LxButton _retryButton;
    private readonly LxButton _quitButton;

    public LxSplashView()
    {
        Node[] cards = _titleCards = [.. "LEXMOOR".Select(TitleCard)];
        Kit.Layout(
            this,
            Kit.Overlay(
                // The next screen loads underneath, and its buttons must not be pressed through this one.
                Kit.Backdrop(Art.DefaultBackdrop).Blocking(),
                Kit.Box(0, 0, cards).At(Anchor.Center, 0, 480),
                Kit.Ribbon("Solitaire", width: 720).At(Anchor.Center, 0, 270),
                new Owl().Node.At(Anchor.Center, 0, -300),
                Kit.Row(Kit.Spinner(72), Kit.Text("Loading...", TextStyle.Amount))
                    .At(Anchor.Bottom, 0, 220)
                    .As(out _loading),
                Kit.Overlay(
                        Kit.Scrim(),
                        Kit.Dialog(
                            "Oh no!",
                            Kit.Text("Lexmoor Solitaire could not start.", TextStyle.Strong),
                            Kit.Text(out _failureReason, TextStyle.Caption).Sized(height: 220),
                            Kit.Row(
                                Kit.Button("Quit", Tone.Red, out _quitButton),
                                Kit.Button("Try Again", Tone.Green, out _retryButton)
                            )
                        )
                    )
                    .As(out _failure)
                    .Hidden(),
                Kit.View(new UILayerStack(LayerViews.Splash), out Layers)
            )
        );
        (_failureReason.Literal, _failureReason.Ellipsis) = (true, true);
        // Brisk, for the splash waits for it even when the game is ready sooner.
        InTransition = Motion.Stagger(cards, card => Motion.PopIn(card, Motion.Normal), gap: 0.04f);
        OutTransition = Motion.FadeOut(_loading).Lasting(0.15f);
    }

    /// <summary>Keeps the title out of sight until <see cref="InTransition"/> plays it in.</summary>
    public LxSplashView WithTitleHeld()
    {
        foreach (var card in _titleCards)
            card.SetActive(false);
        return this;
    }

    /// <summary>Shows why the start failed until the player asks to try again.</summary>
    public async Task WaitForRetryAsync(string reason, Action onQuit)
    {
        var retry = new TaskCompletionSource();
        _failureReason.Text = reason;
        _quitButton.Clicked += onQuit;
        _retryButton.Clicked += retry.SetResult;
        _failure.SetActive(true);
        await retry.Task;
        _failure.SetActive(false);
        _quitButton.RemoveAllListeners();
        _retryButton.RemoveAllListeners();
    }

    /// <summary>The title is a hand of cards, fanned about its middle letter.</summary>
    private static Node TitleCard(char letter, int index)
    {
        var fromMiddle = index - 3;
        return Kit.Picture(Art.CardFace, 140, 194)
            .Containing(Kit.Text(letter.ToString(), TextStyle.Display).At(Anchor.Center, 0, 6))
            .At(Anchor.Center, fromMiddle * 138, -7 * fromMiddle * fromMiddle)
            .Rotated(-5 * fromMiddle);
    }
}
