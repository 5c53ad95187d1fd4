/*
 * Runs the card back dialog through its states: locked behind coins or a video, just unlocked,
 * equipped and unequipped. The constructor sets up a state machine, a layer stack and a sound
 * listener, with an offer for today at 200 coins for 24 hours. Tests push the dialog with Show and
 * press its real buttons with Tap, then read the state, the texts, the coins and the sounds. Time
 * passes by advancing the host's clock.
 */
using static LexmoorSolitaire.LxStateHomeCardBacksDialog;

namespace LexmoorSolitaire.Tests;

public sealed class CardBacksDialogTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly List<LxSoundId> _heard = [];

    public CardBacksDialogTests()
    {
        var audio = LxAudioToolkitController.Create();
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
        Player.Tutorial.SetCheatTutorialDisabled(true);
        // The date comes from the model's own local time, so the offer's day matches the day the
        // model sees.
        var today = CardBacks.GetCurrentLocalTime().Date;
        Config.CardBacksOfferData =
        [
            new()
            {
                CardBackType = LxCardBackType.Holly,
                StartDate = today,
                EndDate = today,
            },
        ];
        (Config.PurchaseCostCoins, Config.UnlockDurationHours) = (200, 24);
    }

    private static LxCardBacksModel CardBacks => App.GlobalLogic.CardBacksModel;
    private static LxCardBacksConfig Config => App.Configs.GetCardBacksConfig();
    private static LxConsumableItemSaveController Coins => Player.Inventory.Coins;
    private LxCardBacksDialog Dialog => _layers.Get<LxCardBacksDialog>(UILayerableId.CardBacksDialog);
    /// <summary>
    /// Null once the dialog has left the modal states, which is how the tests tell that it closed.
    /// </summary>
    private LxStateHomeCardBacksDialog? Open =>
        _machine.ModalStates.OfType<LxStateHomeCardBacksDialog>().FirstOrDefault();

    /// <summary>
    /// Position 1 holds the mastery back. Position 0, one past the end and a negative one give the
    /// default, without an exception.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void ACardBackDrawnWithTheGameIsFoundByPositionAndAnyOtherPositionGivesTheDefault(int index, bool mastery) =>
        Assert.Same(
            mastery ? Art.MasteryCardBack : Art.DefaultCardBack,
            LxCardBacksSpriteReference.GetArraySprite(index)
        );

    /// <summary>
    /// Unlocking takes 200 of the 500 coins and equips the style at once, and a second press of the
    /// same button closes the dialog. Reopened, it offers to unequip and then to equip again, at no
    /// further cost. After 25 hours the 24-hour unlock has run out and the coin price is back.
    /// </summary>
    [Fact]
    public void CoinsUnlockTheStyle_WhichThenSwitchesOnAndOffUntilItRunsOut()
    {
        SetCoins(500);
        Show();
        Assert.Equal(CardBackDialogState.LockedCoins, Open?.State);
        Assert.Contains(UILayerableId.CoinsWidgetHud, _layers.TopState);
        Assert.Equal("Spend 200 Coins to use this Card Style for 24 Hours!", Dialog.TopText.Text);

        Tap(Dialog.ConfirmButtonGreen);
        Assert.Equal((300, CardBackDialogState.JustUnlocked), (Coins.Current, Open?.State));
        Assert.True(CardBacks.CardBackEquipped);
        Tap(Dialog.ConfirmButtonGreen);
        Assert.Null(Open);

        Show();
        Assert.Equal(
            ("This Card Back is: Equipped", false),
            (Dialog.TopText.Text, Dialog.ConfirmButtonGreen.Node.ActiveSelf)
        );
        Tap(Dialog.ConfirmButtonRed);
        Assert.Equal(
            ("This Card Back is: Unequipped", "Equip"),
            (Dialog.TopText.Text, Dialog.ConfirmButtonGreen_Text.Text)
        );
        Assert.False(CardBacks.CardBackEquipped);
        Tap(Dialog.ConfirmButtonGreen);
        Assert.Equal(CardBackDialogState.Equipped, Open?.State);
        Tap(Dialog.CloseButton!);

        Host.Clock.Advance(TimeSpan.FromHours(25));
        Show();
        Assert.Equal(CardBackDialogState.LockedCoins, Open?.State);
        Assert.Empty(Errors);
    }

    [Fact]
    public void EachPressSoundsWhatItLeadsTo()
    {
        SetCoins(500);
        Show();
        Assert.Equal([LxSoundId.MysteryBoxOpen], Heard(Dialog.ConfirmButtonGreen)); // the unlock
        Assert.Equal([LxSoundId.CloseScreen], Heard(Dialog.ConfirmButtonGreen)); // "Got it!"
        Show();
        Assert.Equal([LxSoundId.ButtonClick], Heard(Dialog.ConfirmButtonRed)); // "Unequip"
        Assert.Equal([LxSoundId.MysteryBoxOpen], Heard(Dialog.ConfirmButtonGreen)); // "Equip"
        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen], Heard(Dialog.CloseButton!));

        SetCoins(0);
        // The earlier unlock must have run out, or the green button would not lead to the shop.
        Host.Clock.Advance(TimeSpan.FromHours(25));
        Show();
        Assert.Equal([LxSoundId.ButtonClick], Heard(Dialog.ConfirmButtonGreen)); // off to the shop
    }

    [Fact]
    public void AShortfallGoesToTheShopAndSpendsNothing()
    {
        SetCoins(150);
        Show();
        Tap(Dialog.ConfirmButtonGreen);

        Assert.Null(Open);
        // The dialog hands true back to the state that opened it when it leaves for the shop.
        Assert.Equal(true, ((DialogOpener)_machine.GameState!).ResumedWith);
        Assert.Equal(150, Coins.Current);
        Assert.False(CardBacks.CardBackTimerActive);
    }

    /// <summary>
    /// A price of zero switches the dialog from coins to a video and leaves the coin counter out.
    /// No video is watched here, so the press leaves the style locked and its timer stopped.
    /// </summary>
    [Fact]
    public void WithoutAPriceTheStyleCostsAVideo_AndAVideoNotWatchedChangesNothing()
    {
        Config.PurchaseCostCoins = 0;
        Show();
        Assert.Equal((CardBackDialogState.LockedRv, "Watch"), (Open?.State, Dialog.ConfirmButtonGreen_Text.Text));
        Assert.DoesNotContain(UILayerableId.CoinsWidgetHud, _layers.TopState);

        Tap(Dialog.ConfirmButtonGreen);
        Assert.Equal(CardBackDialogState.LockedRv, Open?.State);
        Assert.False(CardBacks.CardBackTimerActive);
    }

    [Fact]
    public void TheHelpOpensOverTheDialogAndAnyButtonClosesIt()
    {
        Show();
        Tap(Dialog.HelpButton);
        // The first modal state is the one on top: the help while it is open, and the card back
        // dialog again afterwards.
        Assert.IsType<LxStateCardBacksHelpDialog>(_machine.ModalStates.First());
        Assert.Contains(UILayerableId.CardBacksDialog, _layers.TopState);

        Tap(_layers.Get<LxCardBacksHelpDialog>(UILayerableId.CardBacksHelpDialog).OkButton!);
        Assert.IsType<LxStateHomeCardBacksDialog>(_machine.ModalStates.First());
    }

    /// <summary>
    /// Empties the balance before adding, so the result is the exact amount whatever the player
    /// held.
    /// </summary>
    private static void SetCoins(int amount)
    {
        Coins.Spend(Coins.Current, pending: 0, "test");
        Coins.Add(amount, pending: 0, "test");
    }

    /// <summary>
    /// Gets the dialog's state from the current game state and pushes it, then runs the host so the
    /// dialog is ready to be pressed.
    /// </summary>
    private void Show()
    {
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeCardBacksDialog>());
        Host.Run(1);
    }

    /// <summary>
    /// Returns a copy of the sounds from this press alone, as the shared list is cleared on the
    /// next call.
    /// </summary>
    private List<LxSoundId> Heard(Button button)
    {
        _heard.Clear();
        Tap(button);
        return [.. _heard];
    }

    private void Tap(Button button)
    {
        Host.Tap(button.Node.Position);
        Host.Run(1);
    }
}
