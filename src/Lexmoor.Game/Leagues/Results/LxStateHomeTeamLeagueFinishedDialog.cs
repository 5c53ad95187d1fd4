/*
 * Shows a finished team tournament, pays the player's share and flies it to the counters.
 * StartAsync finds or fetches the reward data, StartAnimations fills the dialog and grants, and
 * base.OnStart follows, since the entrance depends on the result stored by then. GrantOnce pays a
 * team's week once and notes in _pending what the counters do not show yet. Claim flies those
 * amounts and Release hands them over piece by piece; OnStop releases whatever is left, however
 * the dialog ends.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>
/// Shows a finished team tournament once. What the player earned reaches the inventory as the dialog opens, recorded in
/// the same save so that no week pays twice; Claim flies it to its counters.
/// </summary>
public sealed class LxStateHomeTeamLeagueFinishedDialog : LxStateDialogBase<LxTeamLeagueFinishedDialog>
{
    /// <summary>
    /// Passed with each amount GrantOnce adds; the solo league passes "leagueReward" instead.
    /// </summary>
    public const string GrantContext = "teamLeagueReward";

    private TeamPromotionResults _teamLeagueResult;
    private LxTeamLeagueRewardData? _teamRewardData;
    private int _upcomingTeamTier;
    /// <summary>
    /// Claim flies rewards only if both flags hold: the dialog has rewards to show, and this
    /// showing granted them. A week paid before is shown again but closes without a flight.
    /// </summary>
    private bool _hasAnyRewards;
    private bool _grantedNow;
    private bool _claiming;

    // What this showing granted that the counters still hold back, by currency.
    private readonly Dictionary<CurrencyRewardType, int> _pending = [];

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, DialogId, UILayerableId.DooberTargetsHUD];

    public override Button? DefaultBackButton => null;

    protected override void OnReset()
    {
        (_teamRewardData, _hasAnyRewards, _grantedNow, _claiming) = (null, false, false, false);
        // Forgets the amounts without releasing them; showing them on the counters is the task of
        // ReleaseAllPending.
        _pending.Clear();
    }

    protected override void OnStop(VtState? next)
    {
        // However the dialog went, nothing it granted stays hidden from the counters.
        ReleaseAllPending();
        base.OnStop(next);
    }

    /// <summary>
    /// Not awaited, so base.OnStart may come well after this returns, when the data has to be
    /// fetched first.
    /// </summary>
    protected override void OnStart(VtState? previous) => StartAsync(previous).Forget();

    private async Task StartAsync(VtState? previous)
    {
        if (App.LeaguesService is not { } leagues)
        {
            PopModal();
            return;
        }
        var data = leagues.CachedTeamRewardData;
        // Cached data is used as it is. Without it, the service is asked whether results exist: if
        // not, leaving is normal; if so, they are fetched, and a second miss is logged as an
        // error.
        if (data is null)
        {
            if (!leagues.AreTeamLeagueResultsAvailable())
            {
                Logger.Log("LxStateHomeTeamLeagueFinishedDialog early exit due to no team rewards data.");
                PopModal();
                return;
            }
            await leagues.GetLeagueDataAsync(leagues.GetLeagueDataFetchTimeoutSeconds(), false, false);
            data = leagues.CachedTeamRewardData;
            // The state may have ended during the fetch. This is tested before the null check so
            // that an ended state does not pop a modal that is no longer its own.
            if (Phase != VtStatePhase.Running)
                return;
            if (data is null)
            {
                Logger.LogError("LxStateHomeTeamLeagueFinishedDialog team league result loading failed");
                PopModal();
                return;
            }
        }
        _teamRewardData = data;
        // Has to precede base.OnStart, because the entrance is chosen from _teamLeagueResult and
        // _upcomingTeamTier.
        StartAnimations(data);
        base.OnStart(previous);
    }

    private void StartAnimations(LxTeamLeagueRewardData data)
    {
        _teamLeagueResult = data.TeamPromotionResults;
        // The result's numeric value is the step between tiers: from tier 3, a result worth 1
        // leads to tier 4.
        _upcomingTeamTier = data.PreviousTeamTier + (int)_teamLeagueResult;
        var league = App.Configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig;
        var teams = App.TeamsService;
        _hasAnyRewards = Dialog.Fill(
            data,
            teams?.MyTeam?.Name,
            teams?.GetTeamIcon() ?? 0,
            Player.PlayerProfile.GetProfile().AvatarId,
            league
        );
        GrantRewardsAndSetToPending(data);
        PlaySound(LxSoundId.PromotionPopup);
    }

    private void GrantRewardsAndSetToPending(LxTeamLeagueRewardData data)
    {
        var tracked = new LxAnalytics.TrackedTeamRewards();
        // GrantOnce fills both tracked and _pending as it pays; if the week was paid before, both
        // stay empty.
        _grantedNow = GrantOnce(Player, data, tracked, _pending);
        App.NotificationService?.ProcessNotificationsForHandler(LxNotificationType.TeamRewards, false);
        if (LxStateHomeGroup.CurrentTab is not null)
            LxHome.View.NavBar.UpdateTeamsButton(_upcomingTeamTier);
        // Confirmed after the grant is recorded, so being cut off in between leaves a record that
        // prevents a second payment.
        App.LeaguesService?.ConfirmTeamRewards();
        if (App.TeamsService is { MyTeam: { } team } teams)
            LxAnalytics.TrackTeamTournamentsRewards(
                teams.Snapshot(team),
                data.TeamRank,
                data.ContributionRank,
                tracked
            );
    }

    /// <summary>
    /// Adds a tournament's rewards to the inventory, held back from the counters until they fly there, unless this
    /// team's week was paid before; the record and the amounts share one save.
    /// </summary>
    /// <returns>Whether they were added now.</returns>
    internal static bool GrantOnce(
        LxPlayerDataController player,
        LxTeamLeagueRewardData data,
        LxAnalytics.TrackedTeamRewards? tracked = null,
        IDictionary<CurrencyRewardType, int>? pending = null
    )
    {
        // Team and end time together form the key, for example "42:1000", so another team's
        // tournament ending at the same moment counts separately. The invariant culture keeps the
        // number's text the same under all language settings.
        var week = $"{data.TeamId}:{data.EventEndUnix.ToString(CultureInfo.InvariantCulture)}";
        var store = player.FakeLeaguesServerSave;
        if (store.WereTeamRewardsGranted(week))
            return false;
        foreach (var reward in data.ContributionRewards ?? [])
            Grant(reward.Type.ConvertToRewardType(), reward.Amount);
        // Coins can come from both sources; 50 from the contribution and 200 from the split make
        // 250 under the same key in pending.
        if (data.SplitOfTeamBigCoinPrize > 0)
            Grant(CurrencyRewardType.Coins, data.SplitOfTeamBigCoinPrize);
        store.RecordTeamRewardsGranted(week);
        return true;

        void Grant(CurrencyRewardType type, int amount)
        {
            var currency = player.Inventory.GetCurrencyController(type.ConvertToInventoryId());
            // Read before the amount is added, so Current plus amount is the new balance; after
            // the Add it would count the amount twice.
            tracked?.Add(type, amount, currency.Current + amount);
            currency.Add(amount, amount, GrantContext);
            if (pending is not null)
                pending[type] = (pending.TryGetValue(type, out var held) ? held : 0) + amount;
        }
    }

    /// <summary>
    /// A promotion picks its animation by the new tier: tier 1 takes index 0, tier 2 index 1, and
    /// tiers beyond the list take the nearest end. The list must not be empty, as Math.Clamp throws
    /// when its upper bound is below the lower.
    /// </summary>
    protected override TimedController? OnCheckAlternateInTransition() =>
        _teamLeagueResult switch
        {
            TeamPromotionResults.Demote => Dialog.DemotedAnimation,
            TeamPromotionResults.Promote => Dialog.PromotedAnimationsOrdered[
                Math.Clamp(_upcomingTeamTier - 1, 0, Dialog.PromotedAnimationsOrdered.Count - 1)
            ],
            _ => Dialog.MaintainedAnimation,
        };

    protected override void TransitionInFinished() => PlaySecondPartAsync().Forget();

    private async Task PlaySecondPartAsync()
    {
        await VtWait.Seconds(3);
        // The player may have closed the dialog during the three seconds.
        if (Phase != VtStatePhase.Running)
            return;
        Dialog.TransitionToClaimAnimation.TryPlayAsync().Forget();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Ok)
            return;
        // A second tap while the rewards fly must not fly them again.
        if (_claiming)
            return;
        if (_hasAnyRewards && _grantedNow)
        {
            _claiming = true;
            ClaimAsync().Forget();
        }
        else
            CloseDialog();
    }

    /// <summary>
    /// Flies every reward granted as the dialog opened to where it is counted: boosters and prestige to the tray at the
    /// foot of the screen, coins to their counter. Whatever has no flight is released at once.
    /// </summary>
    private async Task ClaimAsync()
    {
        Dialog.Interactable(false);
        var data = _teamRewardData!;
        var coins = data.SplitOfTeamBigCoinPrize;
        LxCoinsWidget? coinsWidget = null;
        if (coins > 0)
        {
            // Repeats this dialog's layers with the coin counter added; the PopState near the end
            // of this method undoes it, so both depend on there being coins.
            Layers.PushDisplayState([.. GetDisplayState(), UILayerableId.CoinsWidgetHud]);
            coinsWidget = CoinsWidget;
        }
        var hud = Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);
        var boosters = (data.ContributionRewards ?? []).Select(reward => reward.Type.ConvertToRewardType()).ToHashSet();
        hud.SetDooberTargetVisibility(
            showBestWord: boosters.Contains(CurrencyRewardType.ShowBestWord),
            randomizer: boosters.Contains(CurrencyRewardType.Randomizer),
            removeCard: boosters.Contains(CurrencyRewardType.RemoveCard),
            wildCard: boosters.Contains(CurrencyRewardType.WildCard),
            teamPoints: data.TeamPrestige > 0
        );
        await hud.InAnimation.TryPlayAsync();
        await VtWait.NextFrame();

        var flights = new List<Task>();
        foreach (var reward in data.ContributionRewards ?? [])
        {
            var type = reward.Type.ConvertToRewardType();
            // A reward without a slot in the dialog or a target in the tray gets no flight; its
            // amount stays in _pending until ReleaseAllPending below.
            if (Dialog.PersonalSlotOf(type) is { } slot && BoosterTarget(hud, type) is { } target)
                flights.Add(FlyBoosterAsync(slot.Doober, target, type, reward.Amount));
        }
        // Prestige is not paid by GrantOnce and has no entry in _pending, so its flight is for
        // show and releases nothing.
        if (data.TeamPrestige > 0)
            flights.Add(
                ILxStateRewardDoobers.AnimateDoobers(
                    Dialog.TeamRewardPrestigeDoober,
                    hud.TeamsPointsDoober.DooberTarget,
                    1,
                    LxSoundId.DooberCoin
                )
            );
        if (coinsWidget is not null)
            flights.Add(FlyCoinsAsync(coinsWidget, coins));
        await Task.WhenAll(flights);
        // Comes after all flights, so that amounts still in the air do not appear on the counters
        // early.
        ReleaseAllPending();
        await hud.OutAnimation.TryPlayAsync();
        if (Phase != VtStatePhase.Running)
            return;
        if (coinsWidget is not null)
            Layers.PopState();
        hud.SetDooberTargetVisibility(false, false, false, false, false);
        CloseDialog();
    }

    /// <summary>
    /// Null for coins and other types without a place in the tray, which the caller takes as no
    /// flight.
    /// </summary>
    private static LxDooberTarget? BoosterTarget(LxDooberTargetsHUD hud, CurrencyRewardType type) =>
        type switch
        {
            CurrencyRewardType.WildCard => hud.WildCardDoober.DooberTarget,
            CurrencyRewardType.RemoveCard => hud.RemoveCardDoober.DooberTarget,
            CurrencyRewardType.Randomizer => hud.RandomizerDoober.DooberTarget,
            CurrencyRewardType.ShowBestWord => hud.ShowBestWordDoober.DooberTarget,
            _ => null,
        };

    private async Task FlyBoosterAsync(
        DooberController doober,
        LxDooberTarget target,
        CurrencyRewardType type,
        int amount
    )
    {
        try
        {
            // A handful of icons stand for any amount; the controller flies no more than it has.
            await ILxStateRewardDoobers.AnimateDoobers(doober, target, amount, LxSoundId.DooberCoin);
        }
        finally
        {
            // In a finally block, so the counter catches up even if the animation throws.
            Release(type, amount);
        }
    }

    /// <summary>
    /// The coins leave _pending before the flight, or ReleaseAllPending would release them a second
    /// time. With 250 held and 200 flying, the 50 from the contribution stay behind for it.
    /// </summary>
    private async Task FlyCoinsAsync(LxCoinsWidget coinsWidget, int coins)
    {
        // The currency flight releases the coins as they land, and refreshes the counter.
        _pending[CurrencyRewardType.Coins] = _pending.GetValueOrDefault(CurrencyRewardType.Coins) - coins;
        await ILxStateRewardDoobers.AnimateDoobers(
            CurrencyRewardType.Coins,
            coins,
            Dialog.TeamRewardCoinsDoober,
            coinsWidget.DooberTarget,
            Player.Inventory,
            coinsWidget
        );
    }

    /// <summary>Shows on the counters what was granted as the dialog opened and has not flown there.</summary>
    private void ReleaseAllPending()
    {
        // Loops over a copy, since Release writes to _pending on the way.
        foreach (var (type, amount) in _pending.ToList())
            Release(type, amount);
    }

    private void Release(CurrencyRewardType type, int amount)
    {
        var left = _pending.GetValueOrDefault(type);
        // Capped at what is still held, so releasing twice does no harm: with 30 held, asking for
        // 50 releases 30, and the next call finds 0 and returns.
        amount = Math.Min(amount, left);
        if (amount <= 0)
            return;
        _pending[type] = left - amount;
        Player.Inventory.GetCurrencyController(type.ConvertToInventoryId()).RedeemPending(amount);
    }
}
