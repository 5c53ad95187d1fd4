/*
 * Opens home prompts through a DialogBench and compares the sounds in its Heard list, in order,
 * with those expected for opening and closing. Each test opens a dialog with Open, acts on it by a
 * tap or the back key, runs the host for a while and then checks the sounds and that no modal
 * state is left.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The home's prompts over a bare opener, with the sounds they make.</summary>
public sealed class HomePromptSoundsTests : AppTest
{
    private readonly DialogBench _bench = new();

    public HomePromptSoundsTests()
    {
        // The bench has to be running before a test opens anything on it.
        _bench.Start(Host);
    }

    [Theory]
    [InlineData("love it")]
    [InlineData("dismiss")]
    [InlineData("back key")]
    public void EachAnswerToTheRatingPromptSoundsTheCloseOnce(string answer)
    {
        var dialog = Open<LxStateHomeAppRatingDialog, LxAppRatingDialog>(UILayerableId.AppRating);
        // This prompt opens silently, so the list needs no clearing and the later check covers the
        // whole life of the dialog.
        Assert.Empty(_bench.Heard);

        // The back key goes straight to the one open modal state, while the other answers are taps
        // at a button's position. All three must end in a single close sound.
        if (answer == "back key")
            ((ILxBackButtonConsumer)_bench.Machine.ModalStates.Single()).OnBackButtonPressed();
        else
            Host.Tap(
                (
                    answer switch
                    {
                        "love it" => dialog.LikeButton,
                        _ => dialog.DismissButton,
                    }
                )
                    .Node
                    .Position
            );
        // Gives the prompt time to finish closing before the modal states are counted.
        Host.Run(1);

        Assert.Equal([LxSoundId.CloseScreen], _bench.Heard);
        Assert.Empty(_bench.Machine.ModalStates);
    }

    [Theory]
    [InlineData("x")]
    [InlineData("not now")]
    public void TheRemindersPromptOpensWithItsOwnPopupAndClosesWithTheCloseSound(string way)
    {
        var dialog = Open<LxStateHomeEnableNotificationsDialog, LxHomeEnableNotificationsDialog>(
            UILayerableId.HomeEnableNotificationsPrompt
        );
        // Opening sounds the popup twice. The list is then cleared so that the final comparison
        // holds only the closing sounds.
        Assert.Equal([LxSoundId.Popup, LxSoundId.Popup], _bench.Heard);
        _bench.Heard.Clear();

        Host.Tap((way == "x" ? dialog.XButton : dialog.CloseButton!).Node.Position);
        Host.Run(1);

        // The dialog's own close button clicks before the close sound; the X sounds only the close.
        Assert.Equal(
            way == "x" ? [LxSoundId.CloseScreen] : [LxSoundId.ButtonClick, LxSoundId.CloseScreen],
            _bench.Heard
        );
        Assert.Empty(_bench.Machine.ModalStates);
    }

    [Theory]
    [InlineData(true, LxSoundId.PiggybankPopup)]
    [InlineData(false, LxSoundId.PiggybankOffer)]
    public void ThePiggyBankOpensWithThePopupSoundThenItsOwn(bool tutorial, LxSoundId own)
    {
        // The tutorial mark is set on the state before it is opened, since it decides which sound
        // follows the common popup sound.
        if (tutorial)
            _bench.Opener.Get<LxStateHomePiggyBankDialog>().SetForTutorial();

        Open<LxStateHomePiggyBankDialog, LxPiggyBankDialog>(UILayerableId.PiggyBankDialog);

        // Only the first two sounds are compared, so later ones do not affect the result.
        Assert.Equal([LxSoundId.Popup, own], _bench.Heard.Take(2));
    }

    [Fact]
    public void TheOfflineNoticeRefusesAnUnknownButtonAndStaysOpen()
    {
        Open<LxStateHomeOfflineDialog, LxBasicInfoDialog>(UILayerableId.BasicInfoDialog);

        _bench.AssertRefusesAnUnknownButton<LxStateHomeOfflineDialog>(Host);
    }

    private TDialog Open<TState, TDialog>(UILayerableId id)
        where TState : VtState, new()
        where TDialog : LxUILayerableDialog => _bench.Open<TState, TDialog>(Host, id);
}
