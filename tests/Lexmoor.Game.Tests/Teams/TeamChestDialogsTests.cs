/*
 * Opens the team chest's screens on a bench with the teams screen's layers and checks what they
 * show, in what order things leave and which sounds are heard. The screen tests share one path: a
 * payload is handed to the state machine where the state needs one, the state is pushed as a
 * modal, the host runs until the screen has settled, and only then is a button used. A closed
 * screen is recognised by the empty list of modals. The chest button's panel needs no state and is
 * put straight on the stage.
 */
using System.Reflection;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The team chest's dialogs, on the teams screen's stack, and what a press that closes one sounds.</summary>
public sealed class TeamChestDialogsTests : AppTest
{
    private readonly DialogBench _bench = new(LayerViews.Teams);

    public TeamChestDialogsTests()
    {
        App.TeamsService = new LxTeamsService(App);
        _bench.Start(Host);
    }

    /// <summary>
    /// Two helpers of five fill the bar to 2 / 5 = 0.4. In the row with a maximum of 0 a plain
    /// division would give NaN, so that case needs an answer of its own.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "2/5", 0.4f)]
    // A chest that asks for no helpers reads as it is defined, and its bar stands at its start.
    [InlineData(0, 0, "0/0", 0f)]
    public void TheChestButtonCountsItsHelpersAgainstItsMaximum(int helpers, int maximum, string text, float bar)
    {
        var now = Time.Provider.GetUtcNow().ToUnixTimeSeconds();
        var panel = new LxTeamsChestButtonPanel();
        Stage.Root.AddChild(panel.Node);
        panel.Show(
            new LxTeamGift(
                new TeamGift(
                    "team_daily_gift",
                    helpers,
                    maximum,
                    now - 60,
                    now + 3600,
                    true,
                    false,
                    1,
                    [.. Enumerable.Range(0, helpers).Select(i => new TeamGiftContributor($"m{i}", 1, now))]
                )
            )
        );

        Assert.Equal((text, bar), (panel.ChestProgressText.Text, panel.ChestProgressSlider.Value));
    }

    /// <summary>
    /// A prize with a count of 0 has no visible panel, and hammers appear under the type
    /// RemoveCard: 300 coins and 1 hammer read as "Coins RemoveCard".
    /// </summary>
    [Theory]
    [InlineData(300, 1, 0, "Coins RemoveCard")]
    [InlineData(0, 2, 1, "RemoveCard Randomizer")]
    public void TheChestsPrizesLeaveTheScreenOnceTheyHaveLanded_BeforeTheBoosterTrayGoes(
        int coins,
        int hammers,
        int randomizers,
        string shown
    )
    {
        // The payload goes in before the push, since PushModal is given the state alone.
        _bench.Machine.SetPayload(
            new LxTeamsGiftRewardConfig
            {
                Coins = coins,
                Hammers = hammers,
                Randomizers = randomizers,
            }
        );
        var screen = _bench.Opener.Get<LxStateTeamChestClaimRewardDialog>();
        _bench.Machine.PushModal(screen);
        // Waits for the entry to finish and for the button to take input, so that the claim does
        // not meet a half-opened dialog.
        Assert.True(
            Host.RunUntil(() => Dialog().InTransition!.CompletedStates != 0 && Dialog().OkButton!.Interactable)
        );
        // Reads the panels at the moment of the call, which lets the same function tell what is
        // visible on entry and again when the tray leaves.
        string Shown() =>
            string.Join(
                ' ',
                Dialog().Rewards.GetPanels().Where(panel => panel.Container.ActiveSelf).Select(p => p.Type)
            );
        Assert.Equal(shown, Shown());
        // Begins as null, not as an empty string, so that the last check also fails if the tray's
        // exit never starts.
        string? shownAsTheTrayLeaves = null;
        // The order can only be caught at this instant: once the screen has closed, nothing is
        // left to tell whether the prizes or the tray went first.
        _bench.Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD).OutAnimation.OnStartOnce += () =>
            shownAsTheTrayLeaves = Shown();

        // The bench's pointer meets the screen's scrim, so Claim is pressed as the button presses it.
        typeof(LxStateTeamChestClaimRewardDialog)
            .GetMethod("OnOkInternal", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(screen, []);
        Assert.True(Host.RunUntil(() => _bench.Machine.ModalStates.Count == 0), "The reward screen did not close.");

        Assert.Equal("", shownAsTheTrayLeaves);

        LxTeamChestRewardDialog Dialog() =>
            _bench.Layers.Get<LxTeamChestRewardDialog>(UILayerableId.TeamChestRewardDialog);
    }

    /// <summary>
    /// The text of each row picks the state in the first switch and the button in the second. Both
    /// rows of the chest help share the default state and part only at the button.
    /// </summary>
    [Theory]
    [InlineData("a claimed chest's Okay")]
    [InlineData("the chest help's Got it!")]
    [InlineData("the chest help's close")]
    [InlineData("the chest failure's Okay")]
    public void EachButtonThatClosesAChestDialogClicks_ThenTheClosePlaysItsSound(string press)
    {
        var now = Time.Provider.GetUtcNow().ToUnixTimeSeconds();
        // One helper of one, nothing left to contribute or claim, and no reward: that makes the
        // chest Claimed. The check below guards this setup, as the first row is about the button
        // in that state.
        var claimed = new TeamGift("team_daily_gift", 1, 1, now - 60, now + 3600, false, false, 0, [new("m1", 1, now)]);
        Assert.Equal(LxTeamGiftState.Claimed, new LxTeamGift(claimed).State);
        VtState state = press switch
        {
            "a claimed chest's Okay" => _bench.Opener.Get<LxStateTeamsChestDialog>(),
            "the chest failure's Okay" => _bench.Opener.Get<LxStateTeamChestFailureDialog>(),
            _ => _bench.Opener.Get<LxStateTeamsChestFtueDialog>(),
        };
        if (state is LxStateTeamsChestDialog)
            _bench.Machine.SetPayload(new LxTeamGift(claimed));
        _bench.Machine.PushModal(state);
        Host.Run(1);
        // Drops the sounds of the opening, so that the list compared at the end holds only what
        // the tap sets off.
        _bench.Heard.Clear();

        Button button = press switch
        {
            "a claimed chest's Okay" => _bench
                .Layers.Get<LxTeamsChestDialog>(UILayerableId.TeamChestDialog)
                .UnlockButton,
            "the chest failure's Okay" => _bench.Layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).OkButton!,
            "the chest help's close" => _bench
                .Layers.Get<LxTeamsChestFtueDialog>(UILayerableId.TeamChestFtueDialog)
                .CloseButton!,
            _ => _bench.Layers.Get<LxTeamsChestFtueDialog>(UILayerableId.TeamChestFtueDialog).OkButton!,
        };
        // A tap at the button's position, unlike a direct call to its handler, also requires that
        // the button is on the screen and within reach.
        Host.Tap(button.Node.Position);
        Host.Run(1);

        Assert.Empty(_bench.Machine.ModalStates);
        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen], _bench.Heard);
    }
}
