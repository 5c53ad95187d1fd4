namespace LexmoorPrototype;

/// <summary>Makes and binds the view model of a screen each time it appears.</summary>
public interface IViewModelFactory<T>
{
    Task<T?> Create(TrellisScreenContext screenContext);
}
