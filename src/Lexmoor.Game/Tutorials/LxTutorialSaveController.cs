/*
 * Reads the seen steps and the cheat flag straight from Data, and changes them one at a time
 * through Edit. Both bulk methods alter the set on Data first and finish with
 * SetCheatTutorialDisabled, so a single Edit follows the whole change.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the set of tutorial steps that the player has seen.</summary>
public sealed class LxTutorialSaveController(LxPlayerDataController persist, LxTutorialData data)
    : LxSaveController<LxTutorialData>(persist, data)
{
    public bool CheatTutorialIsDisabled => Data.CheatTutorialIsDisabled;

    public bool TutorialStepSeen(string stepId) => Data.TutorialStepsSeen.Contains(stepId);

    public void AddTutorialStepSeen(string stepId) => Edit(data => data.TutorialStepsSeen.Add(stepId));

    public void RemoveTutorialStepSeen(string stepId) => Edit(data => data.TutorialStepsSeen.Remove(stepId));

    public void SetCheatTutorialDisabled(bool disabled) => Edit(data => data.CheatTutorialIsDisabled = disabled);

    public void ClearAllTutorialProgress()
    {
        Data.TutorialStepsSeen.Clear();
        SetCheatTutorialDisabled(false);
    }

    public void CompleteAllTutorials()
    {
        // Only the home and puzzle steps of the active game mode are marked; UnionWith keeps the
        // ids already seen.
        var ramp = LxApp.Instance.GlobalLogic.GetActiveGameModeLevelData().Ramp;
        var steps = ramp.HomeTutorialConfig.TutorialSteps.Concat(ramp.PuzzleTutorialConfig.TutorialSteps);
        Data.TutorialStepsSeen.UnionWith(steps.Select(step => step.Id));
        SetCheatTutorialDisabled(true);
    }
}
