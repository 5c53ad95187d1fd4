using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>The content of the three-offer event.</summary>
public sealed class LxRolling3SkuContentService
{
    public Task WaitForReady() => Task.CompletedTask;

    public Task<LxHomeThreeSkusWidget?> TryGetThreeSkuWidget(LxRollingSkusTheme theme) =>
        Task.FromResult<LxHomeThreeSkusWidget?>(null);
}

/// <summary>The home button of the three-offer event.</summary>
public sealed class LxHomeThreeSkusWidget : LxHomeRollingSkusWidget;

/// <summary>The three-offer event.</summary>
public sealed class LxStateHomeThreeSkusDialog : IdleDialogState;
