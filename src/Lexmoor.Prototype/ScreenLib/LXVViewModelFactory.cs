/*
 * Each Create call constructs a fresh view model, so no state carries over from the screen's last
 * showing, and fetches the engine only then.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Makes a new view model of its type and binds it to the engine's services.</summary>
public sealed class LXVViewModelFactory<TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
    Func<Engine> engineProvider
) : IViewModelFactory<TViewModelInterface>
    where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, TViewModelInterface, new()
    where TTransitionContext : class, ITransitionContext
    where TStateContext : class, IScreenStateContext
{
    public Task<TViewModelInterface?> Create(TrellisScreenContext screenContext)
    {
        var viewModel = new TViewModel();
        var engine = engineProvider();
        // OnBind runs inside this call; an exception from it leaves Create directly, not through
        // the returned task.
        viewModel.Bind(engine, engine.UIManager, screenContext);
        return Task.FromResult<TViewModelInterface?>(viewModel);
    }
}
