namespace LexmoorSolitaire;

/// <summary>One placeholder that links from the server may carry.</summary>
public interface ILxUrlProcessorBehavior
{
    string Token { get; }

    string Process(string input);
}
