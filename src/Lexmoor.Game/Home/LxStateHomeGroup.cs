namespace LexmoorSolitaire;

/// <summary>The base of every state that works on the loaded home screen.</summary>
public abstract class LxStateHomeGroup : VtGroupState<LxHomeResources>, ILxLayerStackOwner
{
    /// <summary>The tab that is selected; null while the home screen is not loaded.</summary>
    public static NavigationTab? CurrentTab => ResourcesExist() ? View.NavBar.CurrentTab : null;

    /// <summary>The home screen's stack, which the dialogs that these states open are shown on.</summary>
    public UILayerStack Layers => App.Scenes.Home.GetViewNotNull<LxHomeView>().Layers;

    public LxToolTipLayer Tooltips => App.Scenes.Home.GetViewNotNull<LxHomeView>().TooltipLayer;

    protected static LxApp App => LxApp.Instance;
    protected static LxPlayerDataController Player => App.PlayerData;
    protected static LxHomeView View => LxHome.View;

    /// <summary>
    /// Disposes the home's resources, which stops their word-definition service and drops its pending lookups, and
    /// empties the group's slot. Harmless when there are none.
    /// </summary>
    protected static new void ReleaseResources()
    {
        if (ResourcesExist())
            Resources.Dispose();
        VtGroupState<LxHomeResources>.ReleaseResources();
    }

    protected static LxStateHomeTimersUpdate Timers => App.StateMachine.GetParallel<LxStateHomeTimersUpdate>();

    protected void ExitToHomeUserInputState(bool allowTutorialCheck)
    {
        if (allowTutorialCheck)
            StartWithPayload<LxStateTutorialHomeInputCheck>(Get<LxStateHomeUserInput>());
        else
            StartNextState<LxStateHomeUserInput>();
    }

    protected void StartWithPayload<TState>(object? payload)
        where TState : VtState, new()
    {
        StateMachine.SetPayload(payload);
        StartNextState<TState>();
    }

    protected void PushWithPayload<TState>(object? payload)
        where TState : VtState, new()
    {
        StateMachine.SetPayload(payload);
        PushModal<TState>();
    }

    protected static void PlaySound(LxSoundId sound) => LxAudioLocator.Sfx.PlaySfx(sound);

    /// <summary>Keeps a live event's button current: its countdown, when given an end, and its offline look.</summary>
    protected void WatchButton(LxHomeButtonWidget button, DateTime? endUtc)
    {
        foreach (var component in button.ButtonComponents)
        {
            if (component is ILxTimerComponent timer && endUtc is { } end)
                Timers.AddTimer(timer, end);
            if (component is ILxConnectionStatusReceiver receiver)
                StateMachine.GetParallel<LxStateHomeConnectionStatus>().AddReceiver(receiver);
        }
    }
}
