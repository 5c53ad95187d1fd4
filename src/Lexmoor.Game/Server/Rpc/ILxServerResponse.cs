namespace LexmoorSolitaire;

/// <summary>A reply that carries the server's verdict.</summary>
public interface ILxServerResponse
{
    LxErrorResult? ErrorResult { get; }
}
