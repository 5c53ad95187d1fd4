namespace LexmoorSolitaire;

/// <summary>Marks a converter whose member is read only once every entry is registered.</summary>
public interface IPostProcessConverter;
