namespace LexmoorPrototype;

/// <summary>The tutorial's hook into play: it looks at the game after every move.</summary>
public interface ITutorialStepChecker
{
    void CheckNextTutorialStep();
}
