namespace LexmoorSolitaire;

/// <summary>Shows one reward that is already granted but still pending, and flies it to its place when claimed.</summary>
public abstract class LxStateHomeClaimDialog<T> : LxStateHomeDialog<T>
    where T : LxClaimRewardDialog
{
    private Func<Task>? _claim;

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _claim = null;
    }

    /// <param name="skip">Cuts short whatever is playing; the reward is released all the same.</param>
    protected void Present(CurrencyRewardType type, int amount, CancellationToken skip = default)
    {
        var panel = Dialog.ShowReward(type, amount);
        Dialog.TapToSkip.GetOrAdd<Group>().Alpha = 1;
        _claim = () => ClaimAsync(panel, amount, skip);
        Clicks.Bind(Dialog.ClaimButton, Claim);
        TransitionInAsync(skip).Forget();
    }

    /// <summary>Starts closing; calls after the first do nothing.</summary>
    protected void Claim()
    {
        var claim = _claim;
        _claim = null;
        claim?.Invoke().Forget();
    }

    private async Task ClaimAsync(RewardPanel panel, int amount, CancellationToken skip)
    {
        Dialog.Interactable(false);

        // The darkening and the hint go, so that the reward can be seen to land.
        View.Layers.PushDisplayState([.. LxHomeView.Hud, DialogId]);
        Dialog.TapToSkip.GetOrAdd<Group>().Alpha = 0;

        // A skip that began this claim cancels its token only afterwards.
        await FrameLoop.NextFrame();
        View.CoinsWidget.UpdateFromPlayerData();
        Dialog.ClaimAnimation.TryPlay(0, skip);
        var target = panel.Type == CurrencyRewardType.Coins ? View.DoobersCoins : View.DoobersPlayButtonTarget;
        await HomeRewardFlights.DeliverAsync(View, panel, amount, target, skip);

        await TransitionOutAsync(skip);
        View.Layers.PopState();
        PopModal();
    }
}
