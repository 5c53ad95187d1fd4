namespace Corvane.Basework;

/// <summary>An answer has been declared in use.</summary>
public readonly record struct RemoteConfigsInUseChangedEventArgs(IQueryResult AddedConfig);
