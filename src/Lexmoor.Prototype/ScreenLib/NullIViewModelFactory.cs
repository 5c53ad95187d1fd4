namespace LexmoorPrototype;

/// <summary>Gives a screen whose view is bound to any view model none.</summary>
public sealed class NullIViewModelFactory : IViewModelFactory<IViewModel>
{
    public Task<IViewModel?> Create(TrellisScreenContext screenContext) => Task.FromResult<IViewModel?>(null);
}
