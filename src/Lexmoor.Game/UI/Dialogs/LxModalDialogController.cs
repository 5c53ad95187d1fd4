namespace LexmoorSolitaire;

/// <summary>Lets a state show one dialog at a time and await the payload that it closes with.</summary>
public sealed class LxModalDialogController(VtState parentState, VtStateMachine stateMachine, VtLogger logger)
{
    private bool _isDisplaying;

    public Task DisplayModal<TState>(object? enterPayload = null)
        where TState : VtState, new() => DisplayModalAndGetPayload<TState, object>(enterPayload);

    public Task DisplayModal(VtState state, object? enterPayload = null) =>
        DisplayModalAndGetPayload<object>(state, enterPayload);

    public Task<TPayload?> DisplayModalAndGetPayload<TState, TPayload>(object? enterPayload = null)
        where TState : VtState, new() => DisplayModalAndGetPayload<TPayload>(parentState.Get<TState>(), enterPayload);

    /// <summary>Gives the default value when the dialog closes with no payload, or with one of another type. The answer
    /// comes at the first update after the parent state has resumed, once the dialog's close is over.</summary>
    public async Task<TPayload?> DisplayModalAndGetPayload<TPayload>(VtState state, object? enterPayload = null)
    {
        try
        {
            if (_isDisplaying)
                throw new InvalidOperationException("Cannot display more than one modal dialog at a time.");
            _isDisplaying = true;
            try
            {
                var answer = await stateMachine.PushModalAsync(state, enterPayload);
                // The answer is handed down while the dialog pops itself, in the middle of its close: the caller goes
                // on from the next update instead, and no second dialog can be asked for until then.
                await VtMotorPhase.Update;
                return answer is TPayload payload ? payload : default;
            }
            finally
            {
                _isDisplaying = false;
            }
        }
        catch (Exception error)
        {
            logger.LogError(error);
            throw;
        }
    }
}
