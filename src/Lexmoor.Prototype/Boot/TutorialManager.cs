namespace LexmoorPrototype;

/// <summary>
/// The prototype's tutorial hook. The prototype ships no tutorial steps, so none ever starts: play checks in after
/// every move and nothing is limited. The features that steps would switch on are switched on at boot instead.
/// </summary>
public sealed class TutorialManager : ITutorialStepChecker
{
    public bool TutorialRunning => false;
    public bool TutorialPopupShowing => false;

    public void EngineInit(Engine engine) { }

    public void CheckNextTutorialStep() { }
}
