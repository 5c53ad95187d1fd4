namespace LexmoorSolitaire;

/// <summary>Fills facts about the player into a link, so that a survey or web page knows who is asking.</summary>
public sealed class LxUrlProcessor(ILxUrlProcessorBehavior[] behaviors)
{
    public string Process(string input) => behaviors.Aggregate(input, (link, behavior) => behavior.Process(link));
}
