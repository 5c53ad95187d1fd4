namespace LexmoorSolitaire;

/// <summary>The panel of the welcome-back gift.</summary>
public sealed class LxWelcomeBackDialog : LxUILayerableDialog
{
    public readonly LxMultiRewardsPanel RewardsPanel;

    /// <summary>The same gift over the first, which lifts off towards the player as it is claimed.</summary>
    public readonly LxMultiRewardsPanel AnimatedRewardsPanel;

    public readonly TimedController Celebration;

    private CancellationTokenSource? _celebrating;

    public LxWelcomeBackDialog()
    {
        Layout(
            Kit.Dialog(
                "Welcome Back!",
                new Owl(320).Node,
                Kit.Text("We missed you! Here is a little something for the road."),
                Kit.View(out RewardsPanel)
                    .Containing(Kit.View(out AnimatedRewardsPanel).Floating().Stretched().Hidden()),
                Kit.Button("Collect", Tone.Green, out OkButton)
            )
        );
        Celebration = Motion.Confetti(Node).With(Motion.FloatAway(AnimatedRewardsPanel.Node, rise: 240));
    }

    public void ShowCelebration()
    {
        HideCelebration();
        _celebrating = new CancellationTokenSource();
        Celebration.Play(0, _celebrating.Token);
    }

    /// <summary>Cuts the celebration short and puts the lifted copy of the gift away, so that the next showing starts
    /// from a still dialog.</summary>
    public void HideCelebration()
    {
        _celebrating?.Cancel();
        _celebrating?.Dispose();
        _celebrating = null;
        AnimatedRewardsPanel.Node.SetActive(false);
    }

    public void ShowRewards(IReadOnlyList<InventoryItem> rewards)
    {
        RewardsPanel.UpdateVisuals(rewards);
        AnimatedRewardsPanel.UpdateVisuals(rewards);
    }
}
