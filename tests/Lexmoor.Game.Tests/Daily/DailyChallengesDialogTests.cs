namespace LexmoorSolitaire.Tests;

/// <summary>The daily challenges dialog over a bare opener, with what it shows beneath it and the sounds it makes.</summary>
public sealed class DailyChallengesDialogTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public DailyChallengesDialogTests()
    {
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.DailyChallenges] = 0;
        LoadSave();
        App.AddressablesManager = new LxAddressableManager(
            App,
            new LxAddressablesService(VtApplicationListener.Instance, App.InternetConnectivityService)
        );
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    [Fact]
    public void TheDialogLiesOverHomeUndimmedAndItsCloseSoundsItselfAndThenTheClosing()
    {
        _machine.PushModal(_machine.GameState!.Get<LxStateHomeDailyChallengesDialog>());
        Host.Run(2);
        Assert.Equal([UILayerableId.DailyChallengesDialog], _layers.TopState);

        _heard.Clear();
        var dialog = _layers.Get<LxDailyChallengesDialog>(UILayerableId.DailyChallengesDialog);
        Host.Tap(dialog.CloseButton!.Node.Position);
        Host.Run(1);

        Assert.Equal([LxSoundId.CloseScreen, LxSoundId.CloseScreen], _heard);
        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
    }
}
