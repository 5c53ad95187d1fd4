/*
 * Calls the handler once, brings its answer into the range 0 to 30 and yields that many times
 * before the show goes on. A handler that throws counts as zero frames, while a cancellation
 * noticed during the wait reaches the caller.
 */
using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Waits the frames that the handler asks for, within limits; a handler that fails never stops the show.</summary>
public sealed class PreShowHookExecutor : IPreShowHookExecutor
{
    private const int MaxFrameDelay = 30;
    private const string Channel = "bw.core";

    public async Task Execute(
        PreShowHandlerDelegate? handler,
        AdType adType,
        string placement,
        CancellationToken cancellationToken
    )
    {
        if (handler is null)
            return;
        try
        {
            // The handler is called in the initializer, so it runs once and not at each turn. An
            // answer of 45 gives 30 turns, and -3 gives none.
            for (
                var frames = EnsureFrameDelayWithinRange(SafeCallHandler(handler, adType, placement));
                frames > 0;
                frames--
            )
            {
                await Task.Yield();
                // Checked only after a yield, so a wait of zero frames never looks at the token.
                cancellationToken.ThrowIfCancellationRequested();
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            BWDebug.LogError($"Pre-show handler threw exception for placement '{placement}': {error.Message}", Channel);
        }
    }

    private static int SafeCallHandler(PreShowHandlerDelegate handler, AdType adType, string placement)
    {
        try
        {
            return handler(adType, placement);
        }
        catch (Exception error)
        {
            BWDebug.LogError(
                $"Pre-show handler threw exception during execution for placement '{placement}': {error.Message}",
                Channel
            );
            // An OperationCanceledException thrown by the handler also ends here, so a handler
            // cannot cancel the show by throwing.
            return 0;
        }
    }

    private static int EnsureFrameDelayWithinRange(int frames)
    {
        if (frames < 0)
            BWDebug.LogWarning($"Pre-show handler returned negative frame delay {frames}. Defaulting to 0.", Channel);
        else if (frames > MaxFrameDelay)
            BWDebug.LogWarning(
                $"Pre-show handler returned frame delay {frames} which exceeds maximum of {MaxFrameDelay}. Capping to maximum.",
                Channel
            );
        return Math.Clamp(frames, 0, MaxFrameDelay);
    }
}
