/*
 * Runs the heart and coin dialogs as a player would meet them: a state machine pushes a dialog
 * state, the layer stack shows its view, and taps go through the headless host. Screen supplies
 * the states, while Inventory holds the balances that decide whether a gift, the refill or a
 * notice opens. Tests set the balances first, then ask for a state, show it and tap, and check the
 * balances, the open modals and the sounds heard. Time moves only when the host is stepped or run,
 * so animations need an explicit run before their result can be checked.
 */
namespace LexmoorSolitaire.Tests;

public sealed class EconomyDialogTests : AppTest
{
    private static readonly UILayerableId[] GiftLayers = [UILayerableId.DarkeningLayer, UILayerableId.BasicInfoDialog];
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);

    public EconomyDialogTests()
    {
        // The stack must be on the stage before the opener starts, so that dialogs have layers to
        // appear in; the step lets the opener become the current game state.
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    private static LxInventorySaveController Inventory => Player.Inventory;
    private static LxEconomyCoreConfig Economy => App.Configs.GetEconomyVarietyConfig();
    /// <summary>
    /// Dialog states are fetched from the state now running, so this is valid only once the
    /// constructor has started the machine.
    /// </summary>
    private VtState Screen => _machine.GameState!;
    private LxHeartsRefillDialog Refill => _layers.Get<LxHeartsRefillDialog>(UILayerableId.HeartsRefillDialog);

    [Fact]
    public void TheRefillDialogIsThereAtOnceAndGoesOnAWayOut()
    {
        // The state is pushed directly, so the dialog opens even with full hearts. Hearts choose
        // the dialog only when it is asked for through the two helpers at the end of the class.
        Set(Inventory.Hearts, LxInventorySaveController.MaxHearts);
        var heard = Listen();
        _machine.PushModal(Screen.Get<LxStateGenericRefillHeartsDialog>());
        Host.Step();
        // A single step has passed, so the dialog must be at full size and take taps without an
        // opening animation.
        Assert.True(Refill.IsInteractable());
        Assert.Equal(Vector2.One, Refill.Container.LocalScale);

        Tap(Refill.QuitButton);
        Assert.Empty(_machine.ModalStates);
        Assert.Equal([LxSoundId.Popup, LxSoundId.ButtonClick, LxSoundId.CloseScreen], heard);
    }

    // A purchase clicks, and a heart that comes in sounds once; a purchase that closes the dialog closes it as well.
    [Theory]
    [InlineData("one", 3, false, new[] { LxSoundId.ButtonClick, LxSoundId.HeartFilled })]
    [InlineData("refill", 1, false, new[] { LxSoundId.ButtonClick, LxSoundId.HeartFilled })]
    [InlineData("one", 0, true, new[] { LxSoundId.ButtonClick, LxSoundId.HeartFilled, LxSoundId.CloseScreen })]
    public void APurchaseOfHeartsSoundsEachThingOnce(string offer, int hearts, bool closes, LxSoundId[] sounds)
    {
        Set(Inventory.Coins, 5000);
        // Runs only for the case with no hearts. The first requests without hearts bring free
        // gifts, so those are used up and confirmed here; otherwise the refill dialog would not
        // open.
        for (var gift = 0; hearts == 0 && gift < Economy.FreeHeartsGiftCount; gift++)
        {
            Set(Inventory.Hearts, 0);
            Show(WithoutHearts());
            Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton);
        }
        // Set again after the loop, because each gift has added hearts.
        Set(Inventory.Hearts, hearts);
        Show(hearts == 0 ? WithoutHearts() : FromTheCounter());
        // Listening starts after the dialog is shown, so its opening sound is not in the list.
        var heard = Listen();

        Tap(offer == "one" ? Refill.BuyOneButton : Refill.RefillButton);

        Assert.Equal(sounds, heard);
        Assert.Equal(closes, _machine.ModalStates.Count == 0);
    }

    [Theory]
    [InlineData(500, 20, "500", "20")]
    [InlineData(1250, 999, "1,250", "999")]
    [InlineData(300, 12345, "300", "12,345")]
    public void TheOutOfCoinsNoticeGroupsItsNumbers(int cost, int current, string costText, string currentText)
    {
        var popup = Screen.Get<LxStateOutOfCoinsPopup>();
        // The figures and layers must be given before the state is pushed.
        popup.OnWillStart(cost, current, GiftLayers);
        Show(popup);

        var texts = _layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).Node.GetAllInChildren<Label>();
        // Only the start of the label is compared, so the text after the two amounts may change
        // freely. Amounts of a thousand or more take a comma: 1250 shows as 1,250.
        Assert.Contains(
            texts,
            label =>
                label.Text.StartsWith(
                    $"Cost: <color=#FFD700><b>{costText}</b></color>\nYou Have: <color=#FFD700><b>{currentText}</b></color>",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public void AStartWithoutHeartsGetsItsGiftsAndThenClosesOnTheFirstPurchase()
    {
        for (var gift = 0; gift < Economy.FreeHeartsGiftCount; gift++)
        {
            Set(Inventory.Hearts, 0);
            // Asking for the state already grants the gift: the hearts are there although the
            // popup is never shown.
            Assert.IsType<LxStateFreeGiftHeartsPopup>(WithoutHearts());
            Assert.Equal(Economy.FreeHeartsGiftAmount, Inventory.Hearts.Current);
        }

        Set(Inventory.Hearts, 0);
        Set(Inventory.Coins, 1000);
        Show(WithoutHearts());
        // This tap is not followed by a run, so the next one lands while the first purchase is
        // still closing the dialog. Only one may count, hence one heart and one price below.
        Host.Tap(Refill.BuyOneButton.Node.Position);
        Tap(Refill.BuyOneButton);

        Assert.Equal((1, 1000 - Economy.SingleHeartCost), (Inventory.Hearts.Current, Inventory.Coins.Current));
        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
        Assert.Empty(Errors);
    }

    [Fact]
    public void FromTheCounterAShortfallBringsCoinsAndTheRefillThenFillsUp()
    {
        Set(Inventory.Hearts, 1);
        Set(Inventory.Coins, 50);
        Show(FromTheCounter());

        Tap(Refill.RefillButton);
        // With 50 coins the four missing hearts cannot be paid for. The tap therefore brings the
        // free coins gift and leaves the hearts at 1.
        Assert.Equal((1, 50 + Economy.FreeCoinsGiftAmount), (Inventory.Hearts.Current, Inventory.Coins.Current));
        Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton);

        // Once the gift popup is confirmed, the refill dialog takes the tap again. Four hearts at
        // the price per heart come off the balance, which brings the hearts to 5.
        Tap(Refill.RefillButton);
        Assert.Equal(5, Inventory.Hearts.Current);
        Assert.Equal(50 + Economy.FreeCoinsGiftAmount - 4 * Economy.RefillCostPerHeart, Inventory.Coins.Current);
        Tap(Refill.ConfirmButton);
        Assert.Empty(_machine.ModalStates);
        // With the hearts now full, the same counter leads to the notice instead of the refill
        // dialog.
        Assert.IsType<LxStateGenericHeartsFullPopup>(FromTheCounter());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCounterThatOpensAPopupIsOffUntilThePopupCloses(bool coins)
    {
        // Full hearts make the hearts counter open its notice, which has the same confirm button
        // as the coins notice, so one path serves both cases.
        Set(Inventory.Hearts, LxInventorySaveController.MaxHearts);
        HudCounter counter = coins ? _layers.CoinsWidget : _layers.HeartsWidget;
        Show(coins ? OutOfCoins() : FromTheCounter());
        Assert.False(counter.ClickableState);

        Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton);
        Assert.Empty(_machine.ModalStates);
        Assert.True(counter.ClickableState);
    }

    /// <summary>
    /// In the coin cases the number of icons grows with the amount, 1 for 99, 2 for 250 and 4 for
    /// 5000, while 3 wild cards fly as 3. Zero stars still land one icon.
    /// </summary>
    [Theory]
    [InlineData(CurrencyRewardType.Coins, 99, false, 1, 99)]
    [InlineData(CurrencyRewardType.Coins, 250, true, 2, 250)]
    [InlineData(CurrencyRewardType.Coins, 5000, false, 4, 5000)]
    [InlineData(CurrencyRewardType.WildCard, 3, false, 3, 3)]
    [InlineData(CurrencyRewardType.WildCard, 3, true, 0, 0)]
    [InlineData(CurrencyRewardType.Lives, 2, false, 0, 0)]
    [InlineData(CurrencyRewardType.Stars, 0, false, 1, 0)]
    [InlineData(CurrencyRewardType.Stars, 3, true, 0, 0)]
    public void ARewardIsReleasedOnceItsIconsHaveLanded(
        CurrencyRewardType type,
        int amount,
        bool cancel,
        int landings,
        int shown
    )
    {
        Host.Step();
        var currency = Inventory.GetCurrencyController(type.ConvertToInventoryId());
        Set(currency, 0);
        // The whole amount is added as pending, so the visible balance stays at 0 until a landing
        // releases it.
        currency.Add(amount, pending: amount, "test");
        // At most four icons fly, which is the limit that the 5000 coins reach.
        var doobers = Motion.RewardFlight(Stage.Root.AddChild("Origin"), Art.Coin, most: 4);
        var target = Stage.Root.AddChild("Target").Add<LxDooberTarget>();
        var landed = 0;
        target.HitAnimation!.OnStart += () => landed++;
        using var skip = new CancellationTokenSource();

        var flight = ILxStateRewardDoobers.AnimateDoobers(
            type,
            amount,
            doobers,
            target,
            Inventory,
            null,
            ct: skip.Token
        );
        // A short run first, so that the cancellation meets a flight already under way; the long
        // run after it lets the remaining icons land.
        Host.Run(0.1);
        if (cancel)
            skip.Cancel();
        Host.Run(5);

        // A cancelled flight ends cancelled and leaves its amount pending; coins are never cut short. Hearts do not
        // fly, and stay pending for the caller to release; stars are never released here.
        Assert.Equal(cancel && type != CurrencyRewardType.Coins, flight.IsCanceled);
        Assert.Equal((shown, landings), (currency.VisualAmount, landed));
    }

    [Theory]
    [InlineData("free hearts", false)]
    [InlineData("free coins", false)]
    [InlineData("out of coins", false)]
    [InlineData("hearts full", true)]
    public void OnlyTheHeartsFullPopupAnswersTheBackKey(string popup, bool closes)
    {
        Set(Inventory.Hearts, LxInventorySaveController.MaxHearts);
        VtState state = popup switch
        {
            "free hearts" => Screen.Get<LxStateFreeGiftHeartsPopup>(),
            "free coins" => Screen.Get<LxStateFreeGiftCoinsPopup>(),
            "out of coins" => OutOfCoins(),
            _ => FromTheCounter(),
        };
        // The gift popups need their layers before they are pushed. The out-of-coins popup got
        // them in its helper, and the hearts notice takes none here.
        if (state is LxStateFreeGiftPopup gift)
            gift.OnWillStart(GiftLayers);
        Show(state);
        var heard = Listen();

        ((ILxBackButtonConsumer)state).OnBackButtonPressed();
        Host.Run(1);

        // For the other three popups the back key must do nothing at all: the modal stays and no
        // sound is heard.
        Assert.Equal(closes, _machine.ModalStates.Count == 0);
        // The back key presses the close button, which clicks before the dialog's close sound.
        Assert.Equal(closes ? [LxSoundId.ButtonClick, LxSoundId.CloseScreen] : [], heard);
    }

    /// <summary>
    /// Registers a fresh audio controller as the provider and returns a list that grows as sounds
    /// are played. Sounds from before the call are not in it, so where it is called decides what a
    /// test sees.
    /// </summary>
    private static List<LxSoundId> Listen()
    {
        var (audio, heard) = (LxAudioToolkitController.Create(), new List<LxSoundId>());
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(heard.Add);
        return heard;
    }

    /// <summary>
    /// Brings a balance to an exact amount by spending what is there and adding the new amount.
    /// Nothing is left pending, so the visible balance agrees with the real one.
    /// </summary>
    private static void Set(LxConsumableItemSaveController currency, int amount)
    {
        currency.Spend(currency.Current, pending: 0, "test");
        currency.Add(amount, pending: 0, "test");
    }

    /// <summary>
    /// Asking has a side effect: while free gifts remain, this hands one out and returns its popup,
    /// and later it returns the refill dialog. Call it once for each attempt to start.
    /// </summary>
    private VtState WithoutHearts() =>
        Screen.GetInsufficientHeartsDialogState<LxStateGenericRefillHeartsDialog>(GiftLayers);

    /// <summary>
    /// Gives the notice when the hearts are full and the refill dialog when some are missing.
    /// </summary>
    private VtState FromTheCounter() =>
        Screen.GetHeartsCounterDialogState<LxStateGenericHeartsFullPopup, LxStateGenericRefillHeartsDialog>();

    private VtState OutOfCoins()
    {
        var popup = Screen.Get<LxStateOutOfCoinsPopup>();
        popup.OnWillStart(cost: 500, current: 20, GiftLayers);
        return popup;
    }

    /// <summary>
    /// The second of running time lets the opening finish, so that buttons can be tapped and layers
    /// read afterwards.
    /// </summary>
    private void Show(VtState dialog)
    {
        _machine.PushModal(dialog);
        Host.Run(1);
    }

    /// <summary>
    /// Taps where the button stands on the screen, not through its handler, so a covered or
    /// disabled button does not react. The run then lets the dialog close or change.
    /// </summary>
    private void Tap(Button button)
    {
        Host.Tap(button.Node.Position);
        Host.Run(1);
    }
}
