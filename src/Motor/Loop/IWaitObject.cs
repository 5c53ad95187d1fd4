namespace Motor;

/// <summary>Something to wait for that says itself whether it is still under way, as a platform request does.</summary>
public interface IWaitObject
{
    bool KeepWaiting { get; }
}
