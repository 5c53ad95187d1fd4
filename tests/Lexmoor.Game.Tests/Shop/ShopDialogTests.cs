namespace LexmoorSolitaire.Tests;

/// <summary>The shop dialog over a bare opener, with the sounds it makes.</summary>
public sealed class ShopDialogTests : ShopTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public ShopDialogTests()
    {
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    private LxShopPanel Panel => _layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog);

    [Theory]
    [InlineData("buy", 50, false, false)]
    [InlineData("buy", 500, true, false)]
    [InlineData("close", 50, false, true)]
    public void AShopThatClosesOnceTheCoinsAreThere_LeavesWithoutTheCloseSound(
        string press,
        int needed,
        bool staysOpen,
        bool closeSound
    )
    {
        var payload = new LxStateShopDialog.LxShopPayload(
            "outOfCoinsHeartsTap",
            _layers,
            LxShopDisplayType.Default,
            Coins.Current + needed
        );
        _machine.SetPayload(payload);
        _machine.PushModal(_machine.GameState!.Get<LxStateShopDialog>());
        Host.Run(5);
        _heard.Clear();

        var button =
            press == "buy"
                ? Panel.ActivePanels().Single(panel => panel.BundleId == "coins_handful").Button!
                : Panel.CloseButton!;
        button.Press();
        Host.Run(5);

        Assert.Equal(staysOpen, _machine.ModalStates.Count > 0);
        Assert.Equal(closeSound, _heard.Contains(LxSoundId.CloseScreen));
    }
}
