/*
 * GetScreen builds the screen through the derived class when none is active, and otherwise returns
 * the active one with its contexts refreshed, until ReleaseScreen ends that use.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Loads, binds and keeps the screen of one id while a state shows it.</summary>
public abstract class TrellisScreenHandle(ScreenId screenId) : IScreenHandle
{
    private TrellisScreenContext? _screenContextModel;

    public IScreenId ScreenId => screenId;
    public IScreen? ActiveScreen { get; private set; }

    public async Task<IScreen> GetScreen(IScreenStateContext? stateContext, ITransitionContext? transitionContext)
    {
        if (ActiveScreen is { } active && _screenContextModel is { } context)
        {
            // The bound view model holds this same object, so changing it in place shows it the
            // new contexts without another Bind.
            context.StateContext = stateContext;
            context.TransitionContext = transitionContext;
            return active;
        }
        _screenContextModel = new TrellisScreenContext(stateContext, transitionContext);
        // Set only after the build succeeds, so a failed build is tried again on the next call.
        return ActiveScreen = await GetScreenTyped(_screenContextModel);
    }

    public void ReleaseScreen()
    {
        ReleaseTypedScreen();
        ActiveScreen = null;
    }

    protected abstract Task<IScreen> GetScreenTyped(TrellisScreenContext context);

    protected abstract void ReleaseTypedScreen();
}
