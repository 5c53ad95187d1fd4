namespace LexmoorSolitaire;

/// <summary>A dialog around a level.</summary>
public sealed class LxStatePuzzleBackgroundUnlock : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) => ReturnToPlay();
}

/// <summary>A dialog around a level.</summary>
public sealed class LxStatePuzzleVictoryDialog : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) { }
}

/// <summary>A dialog around a level.</summary>
public sealed class LxStatePuzzleMenuDialog : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) => ReturnToPlay();
}

/// <summary>A dialog around a level.</summary>
public sealed class LxStateEndGameConfirmDialog : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous) => ReturnToPlay();
}

/// <summary>A dialog over a level.</summary>
public sealed class LxStatePuzzleBooksUnlockedDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>A dialog over a level.</summary>
public sealed class LxStatePuzzleWordsFoundDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>A dialog over a level.</summary>
public sealed class LxStatePuzzleMementoUnlockedDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>A dialog over a level.</summary>
public sealed class LxStatePuzzleDictionaryDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>A dialog over a level.</summary>
public sealed class LxStateMoreCardsDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>A dialog over a level.</summary>
public sealed class LxStateFreeGiftCoinsPopup : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>Offers coins.</summary>
public sealed class LxStateStartInsufficientCoins : VtState
{
    public sealed record Payload(
        string Trigger,
        int Cost,
        LxCoinsWidget CoinsWidget,
        UILayerStack Layers,
        UILayerableId[] DisplayState
    );

    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>How the draw pile was refilled.</summary>
public enum DrawCardsRefillResult
{
    NotRefilled,
    RefilledCoins,
    RefilledRv,
}

/// <summary>An animation that can be cut short.</summary>
public interface ISkippableAnimation
{
    void SkipAnimation();
}

/// <summary>Skips the praise.</summary>
public sealed class LxPuzzleAnimationsSkipDialog : LxDialog, IUILayerable, ILayerSet
{
    public readonly Button SkipButton;

    public LxPuzzleAnimationsSkipDialog() => LayoutScreen(Kit.TapArea(out SkipButton));

    public UILayerableId UILayerableId => UILayerableId.AnimationSkipLayer;
    public IEnumerable<LayerBlueprint> Layers =>
        [new(UILayerableId, LayerViews.Puzzle, () => new LxPuzzleAnimationsSkipDialog())];

    public void EnableTapToSkip(bool enable) { }
}

/// <summary>Plays the praise.</summary>
public sealed class LxAttaboyAnimationController
{
    public LxAttaboyAnimationController(
        LxGameModel model,
        LxGameView view,
        IReadOnlyList<LxPuzzleBonusGoalsManagerPanel> goals,
        Action<LxGameModel, LxGameView> updateScore
    ) { }

    public bool CanShowStarAttaboy(LxGameModel model) => false;

    public List<int> FindBonusGoalAttaboyTargets() => [];

    public void TryPlayAttaboy(
        LxWordStats word,
        bool star,
        bool lostWord,
        bool dailyWord,
        bool goal,
        List<int> targets
    ) { }

    public void PlayNewBonusGoalAttaboy(List<int> targets) { }
}

/// <summary>Picks the praise of a win.</summary>
public sealed record LxAttaboyVictorySelector(int Stars, bool Bonus, bool Pvb)
{
    public int? SelectGroup() => null;
}

/// <summary>One praise.</summary>
public sealed class LxAttaboyPanel : ISkippableAnimation
{
    public Task Play() => Task.CompletedTask;

    public void SkipAnimation() { }
}
