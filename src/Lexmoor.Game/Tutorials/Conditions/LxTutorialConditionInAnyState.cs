namespace LexmoorSolitaire;

/// <summary>The check comes from one of those states.</summary>
public sealed class LxTutorialConditionInAnyState(string[] stateNames)
    : LxTutorialCondition((state, _) => stateNames.Contains(state.GetType().Name));
