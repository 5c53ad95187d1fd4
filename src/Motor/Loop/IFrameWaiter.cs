namespace Motor;

/// <summary>Whoever is told, by the id it gave, that a wait held in a <see cref="FrameWaits"/> is over.</summary>
public interface IFrameWaiter
{
    void OnWaitOver(int id);
}
