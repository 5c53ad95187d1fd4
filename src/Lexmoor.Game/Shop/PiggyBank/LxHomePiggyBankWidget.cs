/*
 * Shows the bank on the home screen as a pig picture for its tier and a coin count.
 * UpdateFromModel sets both from the bank, while AnimateCoins rolls the count between two given
 * amounts. StartIdleSequence runs a loop of idling and wiggling until another start or OnDisable
 * cancels it. Picture and loop share _currentPiggyTier, so a new tier changes the picture at once
 * but the idle motion only on the loop's next round.
 */
using static LexmoorSolitaire.LxPiggyBankModel;

namespace LexmoorSolitaire;

/// <summary>The piggy bank's button on the home screen, which grows livelier as the bank fills.</summary>
public sealed class LxHomePiggyBankWidget : LxHomeButtonWidget
{
    private readonly LxTextRollUpEase _textRollup;
    private readonly TimedController _wiggle;
    private readonly Dictionary<PiggyTier, MotionController> _idles;
    private PiggyTier _currentPiggyTier;
    private CancellationTokenSource? _cancelTokenSource;

    public LxHomePiggyBankWidget()
        : base(PiggyArt.Of(PiggyTier.Empty), Tone.Blue)
    {
        Icon.Node.Sized(124, 124).At(Anchor.Center, y: 16);
        _textRollup = Motion.RollUp(Caption);
        _textRollup.SetFormatString("<sprite=0> {0}");
        _wiggle = Motion.Wiggle(Face);
        _idles = Enum.GetValues<PiggyTier>()
            .ToDictionary(tier => tier, tier => PiggyArt.Idle(tier, Icon.Node).ToController());
    }

    private static LxPiggyBankModel Bank => LxApp.Instance.GlobalLogic.PiggyBankModel;

    public void UpdateFromModel()
    {
        ActivatePiggyByTier(Bank.GetPiggyTier());
        _textRollup.SetEndValue(Bank.DisplayBankedCoins);
        _textRollup.EndAnimation();
    }

    public void ActivatePiggyByTier(PiggyTier tier) => Icon.Sprite = PiggyArt.Of(_currentPiggyTier = tier);

    public async Task AnimateCoins(int startingCoins, int endingCoins)
    {
        // Only a rise is played: 50 to 50, or 80 to 50, returns without a sound and leaves the
        // count as it was.
        if (startingCoins >= endingCoins)
            return;
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.PiggybankCoinsIncrease);
        _textRollup.SetValues(startingCoins, endingCoins);
        _textRollup.StartAnimation();
        await VtWait.Seconds(_textRollup.Duration);
    }

    /// <summary>How long the pig idles between two wiggles.</summary>
    public int GetWaitSecondsForTier() =>
        _currentPiggyTier switch
        {
            PiggyTier.Empty => 30,
            PiggyTier.Mid => 20,
            _ => 10,
        };

    public void StartIdleSequence()
    {
        // A second start replaces the first loop; without this, two loops would drive the same
        // pig.
        StopIdleSequence();
        _cancelTokenSource = new CancellationTokenSource();
        IdleAsync(_cancelTokenSource.Token).Forget();
    }

    protected override void OnDisable() => StopIdleSequence();

    private void StopIdleSequence()
    {
        // Disposed when the method returns, thus after the Cancel below; with no loop running this
        // is null and nothing happens.
        using var running = _cancelTokenSource;
        _cancelTokenSource = null;
        running?.Cancel();
    }

    private async Task IdleAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            // Kept for the whole round: the tier may change during the wait, and the motion to
            // halt is the one started here.
            var tier = _currentPiggyTier;
            var idle = _idles[tier];
            idle.TryPlay(0, ct);
            await new VtWaitForSeconds(GetWaitSecondsForTier(), ct);
            if (ct.IsCancellationRequested)
                return;
            // The empty pig holds its breath for the wiggle; the livelier ones stop their idle for it.
            if (tier == PiggyTier.Empty)
                idle.Pause();
            else
                idle.Stop();
            await _wiggle.TryPlayAsync(0, ct);
        }
    }
}
