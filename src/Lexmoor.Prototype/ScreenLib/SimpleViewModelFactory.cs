namespace LexmoorPrototype;

/// <summary>Makes a view model from the screen's contexts with a function, binding it to nothing else.</summary>
public sealed class SimpleViewModelFactory<TViewModel>(Func<TrellisScreenContext, TViewModel> factory)
    : IViewModelFactory<TViewModel>
    where TViewModel : class
{
    public Task<TViewModel?> Create(TrellisScreenContext screenContext) =>
        Task.FromResult<TViewModel?>(factory(screenContext));
}
