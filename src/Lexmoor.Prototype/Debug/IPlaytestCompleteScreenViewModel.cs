namespace LexmoorPrototype;

/// <summary>What the end of a playtest answers.</summary>
public interface IPlaytestCompleteScreenViewModel
{
    void HaltLevelProgression();
    void OnHome();
}
