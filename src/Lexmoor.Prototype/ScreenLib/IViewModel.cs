namespace LexmoorPrototype;

/// <summary>Marks the view model of a prototype screen, panel or widget.</summary>
public interface IViewModel;
