/*
 * Handlers of this shape receive the answer newly declared in use.
 */
namespace Corvane.Basework;

public delegate void RemoteConfigsInUseChangedDelegate(RemoteConfigsInUseChangedEventArgs args);
