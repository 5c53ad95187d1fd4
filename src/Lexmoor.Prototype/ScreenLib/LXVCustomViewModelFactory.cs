/*
 * Create runs the supplied function first, then asks the provider for the engine, so the engine is
 * looked up at each call and not when the factory is built.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Makes a view model with a function and binds it to the engine's services.</summary>
public sealed class LXVCustomViewModelFactory<TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
    Func<Engine> engineProvider,
    Func<TViewModel> factory
) : IViewModelFactory<TViewModelInterface>
    where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, TViewModelInterface
    where TTransitionContext : class, ITransitionContext
    where TStateContext : class, IScreenStateContext
{
    public Task<TViewModelInterface?> Create(TrellisScreenContext screenContext)
    {
        var viewModel = factory();
        var engine = engineProvider();
        // Bind ends by calling OnBind, so the view model has its services and contexts before the
        // caller receives it.
        viewModel.Bind(engine, engine.UIManager, screenContext);
        return Task.FromResult<TViewModelInterface?>(viewModel);
    }
}
