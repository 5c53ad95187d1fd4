namespace LexmoorSolitaire;

/// <summary>
/// The standings after a win that moved the player up: the brilliance flies into the player's row, the players it
/// overtook step down one place each, and the row climbs to its new place. Shown as the game's state after a victory,
/// or as a modal over the daily challenges.
/// </summary>
public sealed class LxStatePuzzleLeagueDialog : LxStateDialogBase<LxPuzzleLeagueDialog>, IVtUpdater
{
    // How long an overtaken row takes to move down a place, and the shortest rise of the player's row.
    private const float RowSlideSeconds = 0.25f;
    private const float RowRiseSeconds = 0.35f;

    private readonly List<LxLeaderboardPlayerPanel> _allPlayerPanels = [];
    private readonly List<Node> _builtNodes = [];
    private readonly List<Control> _dividerButtons = [];
    private CancellationTokenSource? _ttsTokenSource;
    private CancellationTokenSource? _continueTokenSource;
    private bool _allowTapToSkip;
    private DateTime _seasonEndTime;
    private double _lastSecondsRemaining = -1;
    private int _payloadOldRank;
    private bool _playAsModal;
    private bool _skipBrilliance;
    private int _newPlayerRank = -1;
    private LxLeaderboardPlayerPanel? _localPlayerPanel;
    private LxLeaderboardPlayerPanel? _duplicatePlayerPanel;
    private bool _shown;
    private LxLeagueData? _league;
    private LxBrilliance? _brilliancePullout;
    private (Node Parent, Vector2 Position, int Index)? _pulloutHome;

    public bool UpdateEnabled { get; set; } = true;

    public override Button? DefaultBackButton => null;

    /// <summary>Standings are shown only to a player who takes part.</summary>
    public static bool ResultValid(LxLeagueData? data) => data is { PlayerStatus: LxLeaguePlayerStatus.Participating };

    // Over the daily challenges, which keep it in sight, the standings are a modal.
    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnReset()
    {
        _allPlayerPanels.Clear();
        (_localPlayerPanel, _duplicatePlayerPanel, _league, _brilliancePullout) = (null, null, null, null);
        (_payloadOldRank, _playAsModal, _skipBrilliance, _newPlayerRank, _shown) = (0, false, false, -1, false);
        _ttsTokenSource = _continueTokenSource = null;
    }

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<LxLeagueRankAnimationPayload>();
        (_payloadOldRank, _playAsModal, _skipBrilliance) = (
            payload.OldRank,
            payload.PlayAsModal,
            payload.SkipBrilliance
        );
        _league = App.LeaguesService?.CachedLeagueData;
        _ttsTokenSource = new();
        _continueTokenSource = new();
        if (!ResultValid(_league))
        {
            ExitToNextState();
            return;
        }
        var league = _league!;
        if (!_playAsModal && !_skipBrilliance && payload.Victory is { } victory)
            TakeBrilliancePullout(victory);
        Layers.PushDisplayState(GetDisplayState());
        _shown = true;
        UpdateLeaderboard(league);
        var config = App.Configs.GetLeaguesConfig();
        Dialog.HeaderLabel.Text = $"{config.GetLeagueName(league.LeaderboardData.BucketType)} League";
        _seasonEndTime = league.FinishDateTime;
        _lastSecondsRemaining = -1;
        UpdateTimeRemaining();

        Dialog.RegisterAllInteractables();
        Dialog.ContinueButton.Node.SetActive(!_playAsModal);
        Dialog.HelpButton.Node.SetActive(!_playAsModal);
        OnClick(Dialog.HelpButton, PushModal<LxStatePuzzleLeaderboardHelpDialog>);
        OnClick(Dialog.ContinueButton, () => _continueTokenSource?.Cancel());
        OnClickAnyTime(Dialog.SkipButton, Skip);

        var skipNow = App.GlobalLogic.TapToSkip;
        if (LxGameFeature.TapToSkip.IsEnabled())
        {
            var skip = App.Configs.GetTapToSkipConfig();
            _allowTapToSkip =
                Player.MainPath.UnlockedLevelIndex >= skip.FullUnlockLevel
                || Player.Metagame.LeaderboardsRankUpViewed >= skip.LeaderboardsViewed;
            skipNow &= _allowTapToSkip;
        }
        Dialog.OfferSkip(_allowTapToSkip);

        var player = league.LeaderboardData.GetPlayer();
        LxAnalytics.TrackLeaderboardsPuzzleDialogViewed(
            previous,
            new Dictionary<string, object?>
            {
                ["playerLeaguePlace"] = player.CurrentRank,
                ["playerLeagueScore"] = player.CurrentScore,
                ["playerLeagueRank"] = config.GetLeagueName(league.LeaderboardData.BucketType),
            }
        );
        Player.Metagame.IncrementLeaderboardsRankUpViewed();

        if (skipNow)
        {
            _ttsTokenSource.Cancel();
            ExitToNextState();
            return;
        }
        PlayAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        foreach (var button in _dividerButtons)
            Dialog.RemoveDynamicInteractable(button);
        _dividerButtons.Clear();
        base.OnStop(next);
        ReturnBrilliancePullout();
        // A second showing on the same view would stack its rows on these.
        foreach (var node in _builtNodes)
            node.Destroy();
        _builtNodes.Clear();
        _ttsTokenSource?.Dispose();
        _continueTokenSource?.Dispose();
    }

    protected override void OnButtonClick(ButtonType buttonType) { }

    public void Update() => UpdateTimeRemaining();

    private void UpdateTimeRemaining()
    {
        var left = Math.Ceiling((_seasonEndTime - Time.UtcNow).TotalSeconds);
        if (left < 0 || left == _lastSecondsRemaining)
            return;
        _lastSecondsRemaining = left;
        Dialog.Remaining.Text = Utilities.FormatTimePrettyWithDays((float)left);
    }

    private void UpdateLeaderboard(LxLeagueData league)
    {
        var lines = Lines(league, App.LeaguesService?.UseRealLeagues ?? false);
        var nodes = Dialog.ShowLines(
            lines,
            Player.PlayerProfile.GetProfile(),
            (row, line) =>
            {
                _allPlayerPanels.Add(row);
                row.Button.Clicked += () => ShowText(row.Button, "Weekly Brilliance");
                // The chest's tooltip comes up without a sound of its own.
                row.ChestButton.ClickSoundId = LxSoundId.None;
                if (!line.IsPlayer)
                    return;
                _localPlayerPanel = row;
                _newPlayerRank = _allPlayerPanels.Count;
            },
            (divider, line) =>
            {
                var zone = line.Zone;
                divider.Button.Clicked += () => OnDivider(zone, divider.Button);
                Dialog.RegisterDynamicInteractable(divider.Button);
                _dividerButtons.Add(divider.Button);
            }
        );
        _builtNodes.AddRange(nodes);
        // Only a table of three rows or more has a prize chest at each of its top three places.
        if (_allPlayerPanels.Count > 2)
            for (var rank = 1; rank <= 3; rank++)
            {
                var chest = _allPlayerPanels[rank - 1].ChestButton;
                var place = rank;
                chest.Clicked += () => ShowChest(chest, place);
            }
        LayoutSystem.Rebuild(Dialog.Node);
    }

    /// <summary>The table's lines as the standings show them: rewarded places that fill the whole promotion zone leave
    /// no zone to mark, and so no promotion divider.</summary>
    public static List<LxLeagueTableLine> Lines(LxLeagueData league, bool realLeague)
    {
        var lines = LxLeagueTable.Lines(league, realLeague);
        var rewarded = lines.Count(line => !line.IsDivider && line.Mode == LxLeaderboardPlayerPanel.DisplayMode.Top3);
        if (league.LeaderboardData.PromotionThreshold - rewarded < 1)
            lines.RemoveAll(line => line.IsDivider && line.Zone == LxLeagueTableLine.Divider.Promotion);
        return lines;
    }

    private LxLeaderboardPlayerPanel? Row(int rank) =>
        rank >= 1 && rank <= _allPlayerPanels.Count ? _allPlayerPanels[rank - 1] : null;

    private async Task PlayAsync()
    {
        var skip = _ttsTokenSource!.Token;
        var (oldPlace, newPlace) = (_payloadOldRank, _newPlayerRank);
        var climbs = oldPlace > newPlace && newPlace >= 1 && Row(oldPlace) is not null;
        var focus = oldPlace != 0 ? Row(oldPlace) ?? _localPlayerPanel : _localPlayerPanel;
        if (focus is not null)
            Dialog.ContentScrollRect.Reveal(focus.Node, 0.5f);
        if (climbs)
            PrepareClimb(oldPlace, newPlace);

        Dialog.Interactable(false);
        // After a win one tap ends the climb where it was headed, also where it may not be skipped: the place is won
        // already. Over the daily challenges the climb plays out; only Skip cuts it short.
        using var finish = new CancellationTokenSource();
        using var climb = CancellationTokenSource.CreateLinkedTokenSource(skip, finish.Token);
        var climbing = true;
        if (!_playAsModal)
            LxHurry.FinishOnTap(() => climbing && IsOnTop && !climb.IsCancellationRequested, finish);
        await Dialog.InTransition.TryPlayAsync(0, climb.Token);
        if (!skip.IsCancellationRequested)
        {
            if (_playAsModal || _skipBrilliance)
                await VtWait.Seconds(1.25, climb.Token);
            else
                await AnimateBrillianceToPlayer(climb.Token);
            if (climbs && !climb.IsCancellationRequested)
                await AnimatePlayerRankingChange(oldPlace, newPlace, climb.Token, finish.Token);
            FinishClimb();
            // A climb cut short ends with the player's row in view, where the whole one would have scrolled.
            if (climbs && finish.IsCancellationRequested)
                Dialog.ContentScrollRect.Reveal(_localPlayerPanel!.Node);
            // Over another dialog the standings go on by themselves, after a look.
            if (_playAsModal)
                await VtWait.Seconds(2, skip);
            if (!skip.IsCancellationRequested)
                Dialog.Interactable(true);
        }
        climbing = false;
        FinishClimb();

        await WaitForContinueButtonOrSkip(skip);
        if (!skip.IsCancellationRequested)
        {
            Dialog.Interactable(false);
            await Dialog.OutTransition.TryPlayAsync(0, skip);
        }
        ExitToNextState();
    }

    /// <summary>Waits for Continue or a skip; a showing over another dialog goes on by itself.</summary>
    private async Task WaitForContinueButtonOrSkip(CancellationToken skip)
    {
        if (_playAsModal)
            return;
        using var either = CancellationTokenSource.CreateLinkedTokenSource(skip, _continueTokenSource!.Token);
        await VtWait.Until(() => either.IsCancellationRequested, either.Token);
    }

    /// <summary>Stands every moving row where it was before the win: overtaken players one place up, the player below.</summary>
    private void PrepareClimb(int oldPlace, int newPlace)
    {
        for (var rank = oldPlace; rank > newPlace; rank--)
        {
            var row = Row(rank)!;
            var shift = Row(rank - 1)!.Node.LocalPosition - row.Node.LocalPosition;
            row.Node.Flourish = Flourish.Shifted(shift);
            LxLeaderboardPlayerPanel.Aim(
                row.MoveDownController,
                shift,
                Vector2.Zero,
                (oldPlace - rank) * LxPuzzleLeagueDialog.RankDownAnimationStagger,
                RowSlideSeconds
            );
        }

        // The player's copy rides above the rows it passes, as the last child that the layout leaves alone.
        var player = _localPlayerPanel!;
        var copy = new LxLeaderboardPlayerPanel();
        var node = Kit.View(copy, out LxLeaderboardPlayerPanel _);
        Dialog.ScrollableContainer.AddChild(node);
        _builtNodes.Add(node);
        node.GetOrAdd<LayoutItem>().IgnoreLayout = true;
        var target = player.Node;
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta) = (
            target.AnchorMin,
            target.AnchorMax,
            target.Pivot,
            target.SizeDelta
        );
        node.AnchoredPosition = Row(oldPlace)!.Node.AnchoredPosition;
        var data = _league!.LeaderboardData.GetPlayer();
        copy.SetDisplayInfo(data);
        copy.SetDisplayMode(
            newPlace <= 3 && _league.RankRewards?.Length >= newPlace
                ? LxLeaderboardPlayerPanel.DisplayMode.Top3
                : LxLeaderboardPlayerPanel.DisplayMode.Default,
            isPlayer: true,
            LxLeaderboardPlayerPanel.TeamTierPerk(out var teamTier),
            newPlace,
            teamTier
        );
        var profile = Player.PlayerProfile.GetProfile();
        copy.OverrideProfileData(profile.DisplayName, profile.AvatarId);
        player.ShowVisuals(false);
        _duplicatePlayerPanel = copy;
    }

    private async Task AnimateBrillianceToPlayer(CancellationToken skip)
    {
        if (_localPlayerPanel is not { } player)
            return;
        var row = _duplicatePlayerPanel ?? player;
        var target = row.BrillianceTweenTarget;
        await VtWait.Seconds(0.5, skip);
        if (skip.IsCancellationRequested || _brilliancePullout is not { } pullout)
            return;
        pullout.Node.SetParent(Dialog.BrillianceContainer, keepWorldPosition: true);
        // The counter slides out of the victory's edge as it did there, then flies into the player's score.
        await pullout.BrillianceLeagueAnimation.TryPlayAsync(0, skip);
        if (skip.IsCancellationRequested)
            return;
        await Motion.FlyTo(pullout.Node, () => target.Position, 0.6f).ToController().TryPlayAsync(0, skip);
        if (skip.IsCancellationRequested)
            return;
        row.BrillianceBurst.SetActive(true);
        await VtWait.Seconds(1.25, skip);
        pullout.Node.SetActive(false);
    }

    /// <summary>Takes over the brilliance counter of the victory that opened the standings, filled with the win's
    /// brilliance, to fly it into the player's row.</summary>
    private void TakeBrilliancePullout(LxVictoryDialogBase victory)
    {
        var pullout = victory.BrilliancePullout;
        _pulloutHome = (pullout.Node.Parent!, pullout.Node.AnchoredPosition, pullout.Node.SiblingIndex);
        pullout.Amount.Text =
            $"+{Utilities.FormatNumber(LxPuzzle.GameModel.Stats.VictoryStats.MetaRewardsModel.Brilliance.Total)}";
        _brilliancePullout = pullout;
    }

    // The victory is shown again after the next win, with its counter where it always stands.
    private void ReturnBrilliancePullout()
    {
        if (_brilliancePullout is not { } pullout || _pulloutHome is not var (parent, position, index))
            return;
        pullout.Node.SetParent(parent);
        pullout.Node.SiblingIndex = index;
        pullout.Node.AnchoredPosition = position;
        pullout.Node.Flourish = Flourish.None;
        pullout.Retract();
        _pulloutHome = null;
    }

    /// <summary>
    /// Steps the overtaken rows down while the player's row rises and the view follows it. A skip stops the rows that
    /// step down; the rise and the scroll go on to their end and are waited for, and only a tap that hurries the climb
    /// (<paramref name="hurry"/>) brings them there at once.
    /// </summary>
    private async Task AnimatePlayerRankingChange(
        int oldPlace,
        int newPlace,
        CancellationToken climb,
        CancellationToken hurry
    )
    {
        var moves = new List<Task>();
        for (var rank = oldPlace; rank > newPlace; rank--)
            moves.Add(Row(rank)!.MoveDownController.TryPlayAsync(0, climb));
        PlaySound(LxSoundId.LeaderboardMoveUp);
        var copy = _duplicatePlayerPanel!;
        var rise = _localPlayerPanel!.Node.LocalPosition - copy.Node.LocalPosition;
        var duration = MoveUpSeconds(oldPlace, newPlace);
        LxLeaderboardPlayerPanel.Aim(copy.MoveUpController, Vector2.Zero, rise, 0, duration);
        // The rows that a cut short climb leaves on the way are put in their places once it is over.
        moves.Add(copy.MoveUpController.TryPlayAsync(0, hurry));
        // The view follows the player up a tenth of a second per place, and always arrives.
        moves.Add(ScrollToAsync(_localPlayerPanel.Node, (oldPlace - newPlace) * 0.1f, hurry));
        await Task.WhenAll(moves);
    }

    /// <summary>
    /// Scrolls the standings evenly until <paramref name="row"/> is centred, over <paramref name="seconds"/>, or at
    /// once when cut short.
    /// </summary>
    private async Task ScrollToAsync(Node row, float seconds, CancellationToken skip)
    {
        var scroll = Dialog.ContentScrollRect;
        var from = scroll.Offset;
        scroll.Reveal(row);
        var to = scroll.Offset;
        scroll.Offset = from;
        for (
            var elapsed = 0f;
            elapsed < seconds && !skip.IsCancellationRequested;
            elapsed += Time.Delta > 0 ? Time.Delta : 1f / 60
        )
        {
            scroll.Offset = Vector2.Lerp(from, to, elapsed / seconds);
            await VtWait.NextFrame();
        }
        scroll.Offset = to;
    }

    /// <summary>How long the player's row takes to rise: a climb into the top three takes its time over each place
    /// passed; any other keeps pace with the rows it overtakes.</summary>
    public static float MoveUpSeconds(int oldPlace, int newPlace)
    {
        var steps = oldPlace - newPlace;
        return newPlace < 4 && oldPlace > 3
            ? RowRiseSeconds * steps * 0.5f
            : Math.Max(RowRiseSeconds + LxPuzzleLeagueDialog.RankDownAnimationStagger * steps * 0.8f, steps * 0.1f);
    }

    private void FinishClimb()
    {
        foreach (var row in _allPlayerPanels)
            row.Node.Flourish = Flourish.None;
        _duplicatePlayerPanel?.Node.SetActive(false);
        // A flight cut short leaves no counter hanging over the rows.
        _brilliancePullout?.Node.SetActive(false);
        // Without a copy the burst lit the player's own row, and goes out with the climb as the copy's would.
        if (_duplicatePlayerPanel is null)
            _localPlayerPanel?.BrillianceBurst.SetActive(false);
        _localPlayerPanel?.ShowVisuals(true);
    }

    private void Skip()
    {
        Dialog.Interactable(false);
        Dialog.OfferSkip(false);
        _ttsTokenSource?.Cancel();
        App.GlobalLogic.TapToSkip = true;
    }

    public override void OnBackButtonPressed() => Skip();

    private void ExitToNextState()
    {
        if (_shown)
            Layers.PopState();
        _shown = false;
        if (_playAsModal)
            PopModal();
        else
            StartNextState<LxStatePuzzleExit>();
    }

    private void OnDivider(LxLeagueTableLine.Divider zone, Control control)
    {
        if (_league is { } league)
            ShowText(control, LxLeagueTable.ZoneTooltip(league, zone));
    }

    private void ShowText(Control control, string text)
    {
        if (IsOnTop)
            LxLeagueTable.ShowTooltip(ToolTipLayer, control, text);
    }

    private void ShowChest(Control control, int rank)
    {
        if (IsOnTop && _league is { } league)
            LxLeagueTable.ShowRequiredRankRewardsTooltip(ToolTipLayer, control, league, rank);
    }
}
