namespace LexmoorSolitaire;

/// <summary>A task that counts submitted words.</summary>
public interface ILxWordSubmittedLogic
{
    void WordSubmitted(LxDailyChallengeWordSubmittedData data);
}
