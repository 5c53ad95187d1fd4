/*
 * Saves which steps were seen and whether tutorials are off.
 */
namespace LexmoorSolitaire;

/// <summary>The saved tutorial progress.</summary>
public sealed class LxTutorialData : ISaveModel
{
    public HashSet<string> TutorialStepsSeen { get; set; } = [];
    public bool CheatTutorialIsDisabled { get; set; }
}
