namespace LexmoorSolitaire;

/// <summary>A condition that can be tested on any screen.</summary>
public abstract class LxTutorialPlayerCondition(Func<bool> holds) : LxTutorialCondition((_, _) => holds());
