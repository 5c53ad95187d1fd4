namespace LexmoorSolitaire;

/// <summary>A service that records traces.</summary>
public interface ITraceProvider
{
    IPerfTrace StartTrace(string name, string operation);
}
