namespace LexmoorSolitaire;

/// <summary>An outside store of a pooled list's scroll offset.</summary>
public sealed record PooledListScrollBinding(Func<float> GetValue, Action<float> SetValue);
