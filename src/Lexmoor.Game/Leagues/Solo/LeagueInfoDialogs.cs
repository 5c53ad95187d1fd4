/*
 * Shows the small dialogs around the solo leagues: panels build the controls, and states decide
 * what a panel says and what closing it reports. A state's OnStart reads the cached league or a
 * payload, fills the panel and only then calls base.OnStart; a notice that finds no league to show
 * pops itself and returns before that call. The four notices use the same panel type and layer id,
 * so each sets the texts and the trophy on start. Some closings carry a payload that tells the
 * next state which button was chosen.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>How the solo leagues work, in four short lines.</summary>
public sealed class LxHomeLeaderboardHelpDialog : LxUILayerableDialog
{
    /// <summary>
    /// The help state hands this out as its alternate opening transition while a tutorial runs.
    /// </summary>
    public readonly TimedController FirstTimeIntroAnim;

    public LxHomeLeaderboardHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "Leagues",
                    out CloseButton,
                    Kit.ListRow(Art.Trophy, "Each week you play in a league with players of your level."),
                    Kit.ListRow(Art.Brilliance, "Every level you win adds its brilliance to your score."),
                    Kit.ListRow(Art.ArrowUp, "Finish in the promotion zone to move up a league."),
                    Kit.ListRow(Art.Chest, "The top three places win prizes!"),
                    Kit.Button("Got it!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // The animation needs the dialog's node, which exists only once the layout above has been
        // built.
        FirstTimeIntroAnim = Motion.PopIn(dialog).ToController();
    }
}

/// <summary>The one panel of the small league notices: ended, not taking part, not running and tallying.</summary>
public sealed class LxHomeLeaguesInfoDialog : LxUILayerableDialog
{
    /// <summary>
    /// The labels, areas and image are built once in the constructor; states change their contents
    /// through Fill and the trophy methods.
    /// </summary>
    public readonly Label TitleLabel;
    public readonly Label TopBodyLabel;
    public readonly Label BottomBodyLabel;
    public readonly Node HighlightArea;
    public readonly Label HighlightedLabel;
    public readonly Label ButtonLabel;
    public readonly Node TrophyArea;
    public readonly Image TrophyImage;

    public LxHomeLeaguesInfoDialog()
    {
        Layout(
            Kit.Dialog(
                    "League",
                    out CloseButton,
                    Kit.Hero(out TrophyImage, 240).As(out TrophyArea),
                    Kit.Text(out TopBodyLabel, TextStyle.Heading),
                    Kit.Card(Kit.Text(out HighlightedLabel, TextStyle.Body)).Padded(Theme.Gap).As(out HighlightArea),
                    Kit.Text(out BottomBodyLabel, TextStyle.Body),
                    Kit.Button("Okay", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // The title and the button's caption come with no out parameter, so they are looked up by
        // type. A label put ahead of the title in the dialog could be picked up in its place.
        TitleLabel = dialog.GetInChildren<Label>()!;
        ButtonLabel = OkButton.Node.GetInChildren<Label>()!;
    }

    /// <summary>The trophy of the bucket, or the plain one.</summary>
    public void UpdateTrophy(LxLeagueBucketType bucketType)
    {
        // Only Bucket01 to Bucket07 have their sprite looked up; a value outside that range gets
        // the generic trophy.
        TrophyImage.Sprite = bucketType is >= LxLeagueBucketType.Bucket01 and <= LxLeagueBucketType.Bucket07
            ? LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucketType)
            : LxLeagueTrophySpriteReference.GenericTrophy;
        // The area may still be hidden by an earlier SetTrophyImageOff, so setting the sprite
        // alone would not be enough to show it.
        TrophyArea.SetActive(true);
    }

    public void SetTrophyImageOff() => TrophyArea.SetActive(false);

    /// <summary>
    /// Sets each text on the panel, so nothing from an earlier notice remains. The trophy is
    /// separate: callers also choose UpdateTrophy or SetTrophyImageOff.
    /// </summary>
    public void Fill(string title, string top, string bottom, string button, string? highlight = null)
    {
        TitleLabel.Text = title;
        TopBodyLabel.Text = top;
        BottomBodyLabel.Text = bottom;
        ButtonLabel.Text = button;
        // A null highlight hides the whole card, not just its text; an empty string would leave an
        // empty card on show.
        HighlightArea.SetActive(highlight is not null);
        HighlightedLabel.Text = highlight ?? "";
    }
}

/// <summary>The rewards of one top place of one league.</summary>
public sealed class LxHomeLeagueRewardInfoDialog : LxUILayerableDialog
{
    /// <summary>
    /// The number of slots built, and so the most rewards that the panel can show.
    /// </summary>
    private const int Slots = 4;

    private readonly Label _titleLabel;
    private readonly Label _rewardsLabel;
    /// <summary>
    /// Entry i shows reward i. The constructor fills the list, and SetRewardInfo reuses the same
    /// nodes on each call.
    /// </summary>
    private readonly List<(Node Slot, Image Icon, Label Amount)> _rewardImages = [];

    public LxHomeLeagueRewardInfoDialog()
    {
        // Select is lazy and its lambda also adds to _rewardImages, so ToList runs it here exactly
        // once. Without it, each pass over the sequence would build new slots and add them to the
        // list again.
        var slots = Enumerable
            .Range(0, Slots)
            .Select(_ =>
            {
                var slot = Kit.RewardSlot(null, "", 150);
                _rewardImages.Add((slot, slot.GetInChildren<Image>()!, slot.GetInChildren<Label>()!));
                return slot;
            })
            .ToList();
        Layout(
            Kit.Dialog(
                    "League",
                    out CloseButton,
                    Kit.Text(out _rewardsLabel, TextStyle.Heading),
                    Kit.Row(slots),
                    Kit.Button("Okay", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        _titleLabel = dialog.GetInChildren<Label>()!;
    }

    public void SetRewardInfo(string titleText, string rewardsText, IReadOnlyList<InventoryItem> rewards)
    {
        _titleLabel.Text = titleText;
        _rewardsLabel.Text = rewardsText;
        // Surplus rewards are only logged: with five rewards the first four are shown and the
        // fifth is left out.
        if (rewards.Count > _rewardImages.Count)
            Logger.Warn("There are more rewards than available icons in the reward info dialog");
        for (var i = 0; i < _rewardImages.Count; i++)
        {
            var (slot, icon, amount) = _rewardImages[i];
            // Each slot is switched on or off every time, as an earlier call may have used a
            // different number. With two rewards, slots 0 and 1 are shown, 2 and 3 are hidden, and
            // the check below keeps rewards[2] from being read.
            slot.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            icon.Sprite = Art.Of(rewards[i].Type);
            amount.Text = $"X{rewards[i].Amount}";
        }
    }

    /// <summary>
    /// Ranks other than 2 and 3 get the first-place title, so callers should pass a rank from 1 to
    /// 3.
    /// </summary>
    public static string PlaceTitle(int rank) =>
        rank switch
        {
            2 => "2nd Place Rewards",
            3 => "3rd Place Rewards",
            _ => "1st Place Rewards",
        };
}

/// <summary>How the solo leagues work, from the home screen.</summary>
public sealed class LxStateHomeLeaderboardHelpDialog : LxStateDialogBase<LxHomeLeaderboardHelpDialog>, ILxTutorialState
{
    private bool _isTutorial;

    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnReset() => _isTutorial = false;

    protected override void OnStart(VtState? previous)
    {
        // Noted before base.OnStart and before the tutorial step check below, so the transition
        // choice rests on whether a tutorial was already running when the dialog opened.
        _isTutorial = App.Tutorials.TutorialRunning;
        LxAnalytics.TrackLeaderboardHelpViewed(home: true);
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, null, TutorialGroup.Home);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardHelpClosed(home: true);
        base.OnStop(next);
    }

    /// <summary>
    /// Null means that there is no alternate, so the dialog does not use the first-time animation
    /// outside a tutorial.
    /// </summary>
    protected override TimedController? OnCheckAlternateInTransition() =>
        _isTutorial ? Dialog.FirstTimeIntroAnim : null;

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}

/// <summary>Says that last week's league has ended and that its results are ready.</summary>
public sealed class LxStateHomeLeagueFinishedDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    /// <summary>
    /// ContinueLeagues is true only when the player pressed Ok; it is false for other buttons and
    /// when there were no results to show.
    /// </summary>
    public sealed record Payload(bool ContinueLeagues);

    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    /// <summary>The cached league when a past week's results wait to be seen: the league holds them, they are recent,
    /// and they were not shown yet.</summary>
    public static LxLeagueData? ResultsToShow()
    {
        // The tests run in order and the first that holds gives null: no service or cached league,
        // a status other than the two named, results outdated by the cached server time and the
        // configured number of days, or results already shown. The pattern in the first test also
        // binds the league that the later ones use.
        var metagame = Player.Metagame;
        if (
            App.LeaguesService is not { CachedLeagueData: { } league } leagues
            || league.PlayerStatus is not (LxLeaguePlayerStatus.RewardsPending or LxLeaguePlayerStatus.NotParticipating)
            || metagame.AreLeagueResultsOutdated(
                leagues.GetServerTimeUtcCached(),
                App.Configs.GetLeaguesConfig().IgnoreResultsAfterDays
            )
            || metagame.WereLeagueResultsShown
        )
            return null;
        return league;
    }

    protected override void OnStart(VtState? previous)
    {
        if (ResultsToShow() is not { } league)
        {
            // The payload is set before the pop, so the state that takes over can read that the
            // leagues should not continue, just as if the player had dismissed the dialog.
            StateMachine.SetPayload(new Payload(false));
            PopModal();
            return;
        }
        // The name comes from the past results, since the notice is about the league that ended
        // and not the one on the current board.
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(league.PastResults.BucketType);
        Dialog.Fill("League Ended", $"{name} League Ended", "Check out your results and see how you did!", "Let's Go!");
        Dialog.UpdateTrophy(LxLeagueBucketType.None);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // Ok skips the closing animation and reports true; other buttons report false and leave
        // the animation at its default.
        if (buttonType == ButtonType.Ok)
            CloseDialog(new Payload(true), animate: false);
        else
            CloseDialog(new Payload(false));
    }
}

/// <summary>Invites a player who is not in this week's league to win a level.</summary>
public sealed class LxStateHomeLeagueNotParticipatingDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    /// <summary>
    /// Sent only with true, when Ok is pressed. Other closings send null, so a reader must accept a
    /// missing payload.
    /// </summary>
    public readonly record struct Payload(bool SelectedLevelPlay);

    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    protected override void OnStart(VtState? previous)
    {
        // Covers both a missing service and a missing cached league. The return also skips the
        // viewed event below.
        if (App.LeaguesService?.CachedLeagueData is not { } league)
        {
            Logger.LogError("League data is unavailable for LxStateHomeLeagueNotParticipatingDialog.");
            PopModal();
            return;
        }
        // Both sources are turned into the number of the level to play next: four completed
        // contest levels give "Level 5", and an unlocked index of 11 gives "Level 12".
        var level = App.MasteryLevels.IsRunning
            ? Player.MasteryLevels.CurrentContestNumCompletedLevels + 1
            : Player.MainPath.UnlockedLevelIndex + 1;
        var config = App.Configs.GetLeaguesConfig();
        // Past results equal to their default value are taken to mean that the player has not yet
        // finished a league.
        var neverPlayed = league.PastResults == default;
        // A newcomer is shown the name of Bucket01; others see the league of the current board
        // data, not that of the past results.
        var name = config.GetLeagueName(neverPlayed ? LxLeagueBucketType.Bucket01 : league.LeaderboardData.BucketType);
        // Three cases: a newcomer gets the first text, a past rank below 1 gives null and so hides
        // the card, and a rank of 1 or more is worded as an ordinal.
        var highlight =
            neverPlayed ? "You have yet to play in a League Tournament!"
            : league.PastResults.FinalRank < 1 ? null
            : $"You placed {Utilities.FormatOrdinal(league.PastResults.FinalRank)} overall in your previous League Tournament!";
        Dialog.Fill(
            "League Tournament",
            $"{name} League",
            "Complete A Level To Join This Week's League Tournament!",
            $"Level {level}",
            highlight
        );
        Dialog.UpdateTrophy(LxLeagueBucketType.None);
        LxAnalytics.TrackLeaderboardPreJoinViewed();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardPreJoinClosed();
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialog(buttonType == ButtonType.Ok ? new Payload(true) : null);
}

/// <summary>Says that no league runs at the moment.</summary>
public sealed class LxStateHomeLeagueNotRunningDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    protected override void OnStart(VtState? previous)
    {
        // Without a cached league there is no name to show, so the state logs, pops and leaves the
        // panel unfilled.
        if (App.LeaguesService?.CachedLeagueData is not { } league)
        {
            Logger.LogError("League data is unavailable for LxStateHomeLeagueNotRunningDialog.");
            PopModal();
            return;
        }
        // The past results name the league that ended, which is the one the title speaks of.
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(league.PastResults.BucketType);
        Dialog.Fill(
            "League Ended",
            $"{name} League Ended",
            "Stay tuned for the start of the next League Tournament!",
            "Okay"
        );
        Dialog.UpdateTrophy(LxLeagueBucketType.None);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}

/// <summary>Says that the week's final scores are being counted.</summary>
public sealed class LxStateHomeLeagueTallyingDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    public sealed record TallyingStatePayload(string LeagueName);

    /// <summary>
    /// Kept between starts, so that a start without a payload can still name the league of the last
    /// one.
    /// </summary>
    private string _leagueName = "";

    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    protected override void OnStart(VtState? previous)
    {
        // A payload's name replaces the stored one; with no payload the stored name stays, which
        // is empty before the first.
        _leagueName = StateMachine.GetPayloadAllowNull<TallyingStatePayload>()?.LeagueName ?? _leagueName;
        // Only the presence of the cached league is checked; the text is built from the stored
        // name.
        if (App.LeaguesService?.CachedLeagueData is null)
        {
            Logger.LogError("League data is unavailable for LxStateHomeLeagueTallyingDialog.");
            PopModal();
            return;
        }
        Dialog.Fill(
            "League Ended",
            $"{_leagueName} League Ended",
            "We're tallying the final scores, and will have your results soon!",
            "Okay"
        );
        // Hides the trophy on the panel; the other notices bring it back through UpdateTrophy.
        Dialog.SetTrophyImageOff();
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}

/// <summary>The rewards of one top place, from the home leaderboard.</summary>
public sealed class LxStateHomeLeagueRewardInfoDialog : LxStateLeagueRewardInfoDialog
{
    /// <summary>
    /// The base class reads this type for both reward states, so the one shown after a win must be
    /// given it too.
    /// </summary>
    public sealed record Payload(LxLeagueBucketType Bucket, int Rank);

    protected override UILayerableId Standings => UILayerableId.LeaderboardDialog;
}

/// <summary>The rewards of one top place, over the league standings shown after a win.</summary>
public sealed class LxStatePuzzleLeagueRewardInfoDialog : LxStateLeagueRewardInfoDialog
{
    protected override UILayerableId Standings => UILayerableId.PuzzleLeaderboardDialog;
}

/// <summary>The rewards of the place and league that <see cref="LxStateHomeLeagueRewardInfoDialog.Payload"/> names,
/// over the standings they were asked from.</summary>
public abstract class LxStateLeagueRewardInfoDialog : LxStateDialogBase<LxHomeLeagueRewardInfoDialog>
{
    /// <summary>
    /// The layer of the standings that the dialog was opened from; it is the only thing the two
    /// subclasses decide.
    /// </summary>
    protected abstract UILayerableId Standings { get; }

    /// <summary>
    /// Lists the standings ahead of the darkening layer and the dialog, so they stay on display
    /// while the rewards are read.
    /// </summary>
    protected override UILayerableId[] GetDisplayState() => [Standings, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Bucket and rank come only from the payload, so whoever opens this state must set it
        // first.
        var payload = StateMachine.GetPayload<LxStateHomeLeagueRewardInfoDialog.Payload>();
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(payload.Bucket);
        // The same rank picks the title and the rewards, but PlaceTitle words an unexpected rank
        // as first place while RankRewards still receives the real number.
        Dialog.SetRewardInfo(
            $"{name} League",
            LxHomeLeagueRewardInfoDialog.PlaceTitle(payload.Rank),
            LxLeagueTable.RankRewards(payload.Bucket, payload.Rank)
        );
        LxAnalytics.TrackLeaderboardInfoPopupViewed();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardInfoPopupClosed();
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
