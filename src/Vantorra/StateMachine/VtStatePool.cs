/*
 * Creates each state type's object on first request and hands out that same object whenever its
 * phase is Pooled, throwing otherwise. The machine returns a state here once it has stopped.
 */
namespace Vantorra;

/// <summary>Keeps the one instance of every state type for the life of a machine.</summary>
internal sealed class VtStatePool(VtStateMachine stateMachine)
{
    private readonly Dictionary<Type, VtState> _singletons = [];

    public T GetFromPool<T>()
        where T : VtState, new()
    {
        if (!_singletons.TryGetValue(typeof(T), out var state))
        {
            state = _singletons[typeof(T)] = new T();
            state.InitializeInternal(stateMachine);
        }
        // Getting a state does not reserve it: its phase stays Pooled until it starts.
        return state.Phase == VtStatePhase.Pooled ? (T)state : throw new VtStatePhaseException(state);
    }

    public void ReturnToPool(VtState state)
    {
        if (state.Phase != VtStatePhase.Stopped)
            throw new VtStatePhaseException(state);

        state.Phase = VtStatePhase.Pooled;
        state.Interactable = false;
        state.OnReset();
    }
}
