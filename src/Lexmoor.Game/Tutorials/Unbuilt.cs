namespace LexmoorSolitaire;

/// <summary>The saved tutorial progress.</summary>
public sealed class LxTutorialData : ISaveModel;

/// <summary>Keeps the tutorial progress.</summary>
public sealed class LxTutorialSaveController(LxPlayerDataController persist, LxTutorialData data)
    : LxSaveController<LxTutorialData>(persist, data);

/// <summary>Runs the tutorial steps.</summary>
public sealed class LxTutorialManager
{
    public bool TutorialRunning => false;
}

/// <summary>The screen that a tutorial sees.</summary>
public enum LxTutorialScreenState
{
    None,
}
