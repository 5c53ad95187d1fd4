namespace LexmoorPrototype;

/// <summary>Gives a screen no view model.</summary>
public sealed class NullViewModelFactory<TViewModel> : IViewModelFactory<TViewModel>
    where TViewModel : class
{
    public Task<TViewModel?> Create(TrellisScreenContext screenContext) => Task.FromResult<TViewModel?>(null);
}
