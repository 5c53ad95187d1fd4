namespace LexmoorSolitaire;

/// <summary>A span of work, which ends when it is disposed.</summary>
public interface IPerfTrace : IDisposable
{
    IPerfTrace Child(string operation, string description);
}
