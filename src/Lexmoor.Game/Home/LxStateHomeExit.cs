/*
 * Stops what runs on the home screen, then unloads it and starts the next state. The parallel
 * states and cheats go first, while the view still exists.
 */
namespace LexmoorSolitaire;

/// <summary>Unloads the home screen and starts the puzzle, or the splash when the payload asks for it.</summary>
public sealed class LxStateHomeExit : LxStateHomeGroup
{
    public readonly record struct Payload(bool ExitToSplash);

    protected override void OnStart(VtState? previous)
    {
        // A missing payload, or one of another type, counts as false and leads to the puzzle.
        var exitToSplash = StateMachine.GetPayloadAllowNull<object>() is Payload { ExitToSplash: true };
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: true);
        App.Cheats.RemoveHomeCheats();
        View.Layers.PushDisplayState();
        TryStopParallelState<LxStateHomeTimersUpdate>();
        TryStopParallelState<LxStateHomeConnectionStatus>();
        App.PerformanceAnalytics.StopHomeScreenMeasurement(nameof(LxStateHomeExit));
        TransitionOutAndUnload(exitToSplash).Forget();
    }

    private async Task TransitionOutAndUnload(bool exitToSplash)
    {
        await App.Screens.UnloadHomeScreen();
        // Waits for the unload, since releasing disposes the resources that the home screen uses.
        ReleaseResources();
        if (exitToSplash)
        {
            await App.Screens.LoadSplashScreen();
            StartNextState<LxStateSplash>();
        }
        else
            StartNextState<LxStatePuzzleEnter>();
    }
}
