namespace Corvane.Basework;

/// <summary>Adds to a remote-config event.</summary>
internal delegate RemoteConfigEventBuilder EventContent(RemoteConfigEventBuilder builder);
