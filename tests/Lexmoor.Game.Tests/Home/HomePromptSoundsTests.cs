using System.Reflection;

namespace LexmoorSolitaire.Tests;

/// <summary>The home's prompts over a bare opener, with the sounds they make.</summary>
public sealed class HomePromptSoundsTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public HomePromptSoundsTests()
    {
        LxAudioLocator.RegisterProvider(_audio);
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
    }

    [Theory]
    [InlineData("love it")]
    [InlineData("dismiss")]
    [InlineData("back key")]
    public void EachAnswerToTheRatingPromptSoundsTheCloseOnce(string answer)
    {
        var dialog = Open<LxStateHomeAppRatingDialog, LxAppRatingDialog>(UILayerableId.AppRating);
        Assert.Empty(_heard);

        if (answer == "back key")
            ((ILxBackButtonConsumer)_machine.ModalStates.Single()).OnBackButtonPressed();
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
        Host.Run(1);

        Assert.Equal([LxSoundId.CloseScreen], _heard);
        Assert.Empty(_machine.ModalStates);
    }

    [Theory]
    [InlineData("x")]
    [InlineData("not now")]
    public void TheRemindersPromptOpensWithItsOwnPopupAndClosesWithOneSound(string way)
    {
        var dialog = Open<LxStateHomeEnableNotificationsDialog, LxHomeEnableNotificationsDialog>(
            UILayerableId.HomeEnableNotificationsPrompt
        );
        Assert.Equal([LxSoundId.Popup, LxSoundId.Popup], _heard);
        _heard.Clear();

        Host.Tap((way == "x" ? dialog.XButton : dialog.CloseButton!).Node.Position);
        Host.Run(1);

        Assert.Equal([LxSoundId.CloseScreen], _heard);
        Assert.Empty(_machine.ModalStates);
    }

    [Fact]
    public void TheOfflineNoticeRefusesAnUnknownButtonAndStaysOpen()
    {
        Open<LxStateHomeOfflineDialog, LxBasicInfoDialog>(UILayerableId.BasicInfoDialog);
        var dialog = _machine.GetActiveState()!.State;
        var answer = typeof(LxStateHomeOfflineDialog).GetMethod(
            "OnButtonClick",
            BindingFlags.Instance | BindingFlags.NonPublic
        )!;

        var error = Assert.Throws<TargetInvocationException>(() => answer.Invoke(dialog, [2]));

        Assert.Equal("buttonType", Assert.IsType<ArgumentOutOfRangeException>(error.InnerException).ParamName);
        Host.Run(1);
        Assert.Same(dialog, Assert.Single(_machine.ModalStates));
    }

    private TDialog Open<TState, TDialog>(UILayerableId id)
        where TState : VtState, new()
        where TDialog : LxUILayerableDialog
    {
        _machine.PushModal(_machine.GameState!.Get<TState>());
        Host.Run(1);
        return _layers.Get<TDialog>(id);
    }
}
