namespace LexmoorSolitaire;

/// <summary>Lets a state show one dialog at a time and await the payload that it closes with.</summary>
public sealed class LxModalDialogController(VtState parentState, VtStateMachine stateMachine, VtLogger logger)
{
    private bool _isDisplaying;
    private bool _modalDialogShowing;
    private object? _modalDialogExitPayload;

    /// <summary>The parent calls this first thing in its <c>OnResume</c>, while the payload still exists.</summary>
    public void OnParentStateResume()
    {
        _modalDialogExitPayload = stateMachine.GetPayloadAllowNull<object>();
        _modalDialogShowing = false;
    }

    public Task DisplayModal<TState>(object? enterPayload = null)
        where TState : VtState, new() => DisplayModalAndGetPayload<TState, object>(enterPayload);

    public Task DisplayModal(VtState state, object? enterPayload = null) =>
        DisplayModalAndGetPayload<object>(state, enterPayload);

    public Task<TPayload?> DisplayModalAndGetPayload<TState, TPayload>(object? enterPayload = null)
        where TState : VtState, new() => DisplayModalAndGetPayload<TPayload>(parentState.Get<TState>(), enterPayload);

    /// <summary>Gives the default value when the dialog closes with no payload, or with one of another type.</summary>
    public async Task<TPayload?> DisplayModalAndGetPayload<TPayload>(VtState state, object? enterPayload = null)
    {
        try
        {
            await ShowUntilParentResumes(state, enterPayload);
        }
        catch (Exception error)
        {
            logger.LogError(error);
            throw;
        }

        if (_modalDialogExitPayload is not TPayload payload)
            return default;
        _modalDialogExitPayload = null;
        return payload;
    }

    private async Task ShowUntilParentResumes(VtState state, object? enterPayload)
    {
        if (_isDisplaying || _modalDialogShowing)
            throw new InvalidOperationException("Cannot display more than one modal dialog at a time.");

        // Marked before the push, because a dialog may close within its own start.
        _isDisplaying = _modalDialogShowing = true;
        try
        {
            if (enterPayload is not null)
                stateMachine.SetPayload(enterPayload);
            stateMachine.PushModal(state);
            while (_modalDialogShowing)
                await FrameLoop.NextFrame();
        }
        finally
        {
            _isDisplaying = _modalDialogShowing = false;
        }
    }
}
