/*
 * Turns the plug-in's callbacks into a task. RequestAgeSignals hands the plug-in a proxy that is
 * itself a completion source, and whichever callback comes first settles the task; later ones have
 * no effect.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.Basework;

/// <summary>The bridge to the age-signals plug-in; every failure comes back as a failed task.</summary>
internal static class BWAgeSignalsMotorPlugin
{
    public static async Task<AgeSignalsResult> RequestAgeSignals()
    {
        // As the method is async, this exception also arrives through the task.
        var plugin =
            AgePlugins.AgeSignals
            ?? throw new PlatformNotSupportedException(
                "BWAgeSignalsMotorPlugin is only supported on Android platform."
            );
        var proxy = new RequestAgeSignalsCallbackProxy();
        plugin.RequestAgeSignals(proxy);
        return await proxy.Task;
    }

    private sealed class RequestAgeSignalsCallbackProxy
        : TaskCompletionSource<AgeSignalsResult>,
            IAgeSignalsPlugin.ICallback
    {
        public void OnSuccess(IAgeSignalsPlugin.Reply? reply)
        {
            try
            {
                // A null reply counts as success with every field null.
                TrySetResult(reply is null ? new() : ToResult(reply));
            }
            catch (Exception error)
            {
                // Failing the task here matters: an escaping exception would go to the plug-in and
                // leave the caller waiting.
                Log.Error("BWAgeSignalsMotorPlugin: Error in onSuccess callback: " + error.Message);
                OnFailure(0, "Error processing success result: " + error.Message);
            }
        }

        public void OnFailure(int errorCode, string errorMsg) =>
            TrySetException(new AgeSignalsException(errorCode, errorMsg));

        public void OnCancel() => TrySetCanceled();

        private static AgeSignalsResult ToResult(IAgeSignalsPlugin.Reply reply)
        {
            // The cast does not check the number, so an unknown status is kept as it is.
            var ages = new AgeSignalsResult(
                (AgeSignalsVerificationStatus?)reply.UserStatus,
                reply.AgeLower,
                reply.AgeUpper
            );
            // Converted apart from the ages, so a timestamp out of range costs only the date and
            // the install id.
            try
            {
                DateTime? approval = reply.MostRecentApproval is { } time
                    ? DateTimeOffset.FromUnixTimeMilliseconds(time).UtcDateTime
                    : null;
                return ages with { MostRecentApprovalDate = approval, InstallId = reply.InstallId };
            }
            catch (ArgumentOutOfRangeException error)
            {
                Log.Error("Error parsing AgeSignalsResult: " + error.Message);
                return ages;
            }
        }
    }
}
