namespace LexmoorSolitaire;

/// <summary>A widget with an online and an offline look.</summary>
public interface ILxConnectionStatusReceiver
{
    void UpdateConnectionStatus(bool connected);
}
