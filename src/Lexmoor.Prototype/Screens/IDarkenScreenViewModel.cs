namespace LexmoorPrototype;

/// <summary>The veil's view model; the veil is bound to none.</summary>
public interface IDarkenScreenViewModel : IViewModel;
