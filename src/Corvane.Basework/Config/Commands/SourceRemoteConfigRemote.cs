/*
 * Sends the query to the server and turns its outcome into an answer, null or an exception. Each
 * call builds a Lookup, whose Run skips the server at a limit of 0 and otherwise takes one of two
 * paths: the hard one cancels the request at the limit, the soft one lets it run on and reports
 * its end later. Both let the request race a frame timer in TimesOut, and pass a request that
 * ended in time to Conclude.
 */
using Motor;
using static Corvane.Basework.CmdGetRemoteConfigsProcessor;
using static Corvane.Basework.JwtServiceExceptions;
using Settings = Corvane.Basework.CmdGetRemoteConfigsProcessor.Settings;

namespace Corvane.Basework;

/// <summary>Asks the server, and at the time limit either cancels the request or leaves it to fill the cache.</summary>
public sealed class SourceRemoteConfigRemote : IRemoteConfigSource
{
    public RemoteConfigSource Source => RemoteConfigSource.ServerData;

    /// <summary>
    /// The disposal token is fetched separately from the run's token because a late answer is
    /// reported after the command has ended, when the token linked for that command is no longer
    /// kept up.
    /// </summary>
    public Task<IQueryResult?> TryGetConfigs(ICommandManager manager, Settings settings, CancellationToken token) =>
        manager.Execute((_, disposed) => new Lookup(manager.Context, settings, disposed).Run(token));

    private sealed class Lookup(IServiceContext context, Settings settings, CancellationToken disposed)
    {
        /// <summary>
        /// Started as the Lookup is built, before the limit is looked at, so a skipped run too has
        /// a start to match its finish.
        /// </summary>
        private readonly TimingGroup _timing = TimingGroup.Start(
            context.Analytics,
            Settings.GetTimingGroupName("get.remote")
        );
        private readonly int _timeout = settings.RemoteTimeoutInMilliseconds;

        public async Task<IQueryResult?> Run(CancellationToken token)
        {
            if (_timeout == 0)
            {
                _timing.Finish("finish-skipped");
                return null;
            }
            // Lets -1 through and throws for -2 and below; as Run is async, the exception arrives
            // through the task.
            ArgumentOutOfRangeException.ThrowIfLessThan(_timeout, NoTimeoutValue);
            return await (
                settings.RemoteCancelAfterTimeout ? QueryWithHardTimeout(token) : QueryWithSoftTimeout(token)
            );
        }

        private async Task<IQueryResult?> QueryWithHardTimeout(CancellationToken token)
        {
            // Cancelling this source ends the request but leaves token untouched, so the check on
            // token further down can tell a time-out from a cancelled command.
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
            var request = context.RemoteConfig.QueryConfigs(settings.QueryParams, limit.Token);
            // An answer that comes in the very moment of the time limit is too late all the same.
            if (!await TimesOut(request))
                return await Conclude(request);

            limit.Cancel();
            // WhenAny waits for the request to end but does not rethrow its cancellation or
            // failure, as awaiting the request itself would.
            await Task.WhenAny(request);
            if (token.IsCancellationRequested)
                return await Conclude(request);
            Report(Logged("finish-cancelled-timeout"));
            return null;
        }

        private async Task<IQueryResult?> QueryWithSoftTimeout(CancellationToken token)
        {
            var request = context.RemoteConfig.QueryConfigs(settings.QueryParams, token);
            // The result is ignored on purpose of the check that follows: unlike on the hard path,
            // an answer that is there by now is used even if the limit was reached as well.
            await TimesOut(request);
            if (request.IsCompleted)
                return await Conclude(request);

            CoreLog.Log("remote config query operation has not completed yet, soft timing out and returning null");
            _timing.Note("timeout-soft", _timeout);
            // Not awaited, so the command can go on to the next source; ReportDelayed therefore
            // catches and logs its own errors.
            _ = ReportDelayed(request);
            return null;
        }

        /// <summary>Waits for the request or the time limit, and tells whether the limit was reached.</summary>
        // A frame timer, so that a hard time-out cancels the request on the main thread.
        private async Task<bool> TimesOut(Task request)
        {
            if (_timeout == NoTimeoutValue)
            {
                await Task.WhenAny(request);
                return false;
            }
            using var stop = new CancellationTokenSource();
            // Milliseconds become seconds; dividing by 1000.0 keeps the fraction, so 1500 gives
            // 1.5 and not 1.
            var limit = FrameLoop.DelayUnscaled(_timeout / 1000.0, stop.Token);
            await Task.WhenAny(request, limit);
            stop.Cancel();
            // The cancel above stops a timer that lost the race, which then does not count as
            // successful. A timer that had already run out keeps its status, so true means that
            // the limit was reached.
            return limit.IsCompletedSuccessfully;
        }

        /// <summary>A cancellation or a change of player ends the command; any other failure is merely no answer.</summary>
        private async Task<IQueryResult?> Conclude(Task<IQueryResult> request)
        {
            // Expects a request that has ended: Outcome would log one still running as an unknown
            // error.
            Report(Outcome(request, "finish-normally"));
            // A cancelled task has no Exception, so null here covers success and cancellation, and
            // the await returns the answer or throws. A network failure, say, gives null instead,
            // and the next source is asked.
            return request.Exception?.InnerException is null or PlayerIdentityChangedException ? await request : null;
        }

        private async Task ReportDelayed(Task request)
        {
            try
            {
                await Task.WhenAny(request);
                Report(Outcome(request, "finish-after-timeout"));
            }
            catch (Exception error)
            {
                BWDebug.LogHandledException(
                    new BwException(
                        "RemoteConfig",
                        "unexpected error while waiting for delayed remote config query result",
                        error
                    )
                );
            }
        }

        private void Report(string action)
        {
            // A late request may end after the manager is disposed, and then no event is sent.
            if (!disposed.IsCancellationRequested)
                Shielded.Run(() => _timing.Finish(action));
        }

        private static string Outcome(Task request, string whenAnswered)
        {
            if (request.IsCompletedSuccessfully)
                return Logged(whenAnswered);
            // A cancelling caller and a disposed manager look the same here, since one token
            // carries both. QueryWithHardTimeout reports its own time-out without coming here.
            if (request.IsCanceled)
            {
                CoreLog.Log("the remote config query operation was cancelled");
                return "finish-cancelled-user";
            }
            // Task.Exception wraps the failure in an AggregateException; the inner one is what the
            // request threw.
            var error = request.Exception?.InnerException;
            if (error is PlayerIdentityChangedException)
            {
                CoreLog.LogWarning(
                    "the remote config query operation failed because the player changed during token refresh"
                );
                return "finish-cancelled-player-changed";
            }
            CoreLog.LogError("the remote config query operation failed: " + (error?.Message ?? "unknown error"));
            return "finished-error";
        }

        private static string Logged(string action)
        {
            CoreLog.Log("remote config query " + action);
            return action;
        }
    }
}
