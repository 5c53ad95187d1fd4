namespace LexmoorSolitaire;

/// <summary>The check comes from the state of that name.</summary>
public sealed class LxTutorialConditionInState(string stateName)
    : LxTutorialCondition((state, _) => state.GetType().Name == stateName);
