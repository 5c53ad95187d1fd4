namespace LexmoorSolitaire;

/// <summary>The prize for owning every regular item.</summary>
public interface ISetCompleteCollectionItemModel : ICollectionItemModel;
