/*
 * Runs a sign-in to the platform given to OnWillStart and shows how it ended. Between OnStart and
 * OnStop the state is registered as the prompt of LocalAccounts, which lets a sign-in ask for a
 * name and password through AskAsync, and interstitial ads are blocked. RunAsync waits for an
 * update and calls LoginToSocialAsync, which turns the status into Succeed, Fail or, when the
 * account is in use and can be merged, OfferOtherAccount. An exception on the way is logged and
 * ends in Fail.
 */
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Runs one sign-in. If the account belongs to another player, it starts the choice between the two saves.</summary>
public sealed class LxStateSocialLogin : LxStateAccountWait, ISignInPrompt
{
    private LxSocialPlatform _platform;

    /// <summary>
    /// Made on first use, because a field initializer could not pass this instance or its state
    /// machine.
    /// </summary>
    private LxModalDialogController Modals => field ??= new(this, StateMachine, Logger);

    /// <summary>
    /// Only Apple is tested for, so a platform other than Apple gets the Facebook manager; a new
    /// platform needs its own case here.
    /// </summary>
    private ISocialLoginManager Manager =>
        _platform == LxSocialPlatform.Apple ? App.BWApp.GetAppleManager() : App.BWApp.GetFacebookManager();

    public void OnWillStart(LxSocialPlatform socialPlatform) => _platform = socialPlatform;

    Task<SignInEntry?> ISignInPrompt.AskAsync(SignInRefusal? refusal)
    {
        var prompt = Get<LxStateSignInPrompt>();
        // The refusal must be in place before the prompt is displayed, since the prompt reads it
        // as it starts.
        prompt.OnWillStart(refusal);
        return Modals.DisplayModalAndGetPayload<SignInEntry>(prompt);
    }

    protected override void OnReset() => _platform = default;

    protected override void OnStart(VtState? previous)
    {
        App.AdManager?.BlockInterstitialAds = true;
        // Registered before the base class starts, so that work begun there already finds the
        // prompt.
        LocalAccounts.Prompt = this;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        LocalAccounts.Prompt = null;
        App.AdManager?.BlockInterstitialAds = false;
    }

    protected override async Task RunAsync()
    {
        var logger = Logger.CreateAndLog(nameof(LoginToSocialAsync));
        try
        {
            // The prompt is a modal state, which cannot be pushed while this one is still starting.
            await VtMotorPhase.Update;
            await LoginToSocialAsync(logger);
        }
        catch (Exception e)
        {
            // Offline, the sign-in cannot reach its platform, as any request cannot.
            if (Application.IsOffline)
                logger.Warn(e.Message);
            else
                logger.LogError(e);
            // Being offline changes only how the exception is logged; the player gets the error
            // dialog either way.
            Fail();
        }
    }

    private async Task LoginToSocialAsync(VtLogger logger)
    {
        var attempt = await Manager.TrySocialLogin();
        switch (attempt.Status)
        {
            case SocialLoginStatus.Linked:
                logger.Log($"{_platform} account linked successfully");
                Succeed();
                break;
            case SocialLoginStatus.LoggedIn:
                logger.Log($"Successful login to {_platform} account");
                Succeed();
                break;
            // This guarded case has to stand before the plain Contention one, which takes what is
            // left: no resolver, or one that does not allow a merge.
            case SocialLoginStatus.Contention
                when attempt.ContentionResolver is { } resolver
                    && resolver.IsActionValid(ContentionActions.IsMergeable):
                logger.Log(
                    $"This {_platform} login is in use by another account. Prompting player to switch accounts."
                );
                await OfferOtherAccount(resolver);
                break;
            case SocialLoginStatus.Contention:
                logger.Log($"Not mergeable contention error for platform {_platform}.");
                // The contention is given up before the error is shown; without a resolver there
                // is nothing to cancel.
                attempt.ContentionResolver?.Cancel();
                Fail();
                break;
            case SocialLoginStatus.Canceled:
                logger.Log($"User cancelled {_platform} login");
                Fail();
                break;
            // A status without a case of its own counts as a failure, and the log line keeps its
            // name.
            default:
                logger.Log($"{_platform} Login Status: {attempt.Status}");
                Fail();
                break;
        }
    }

    private async Task OfferOtherAccount(ISocialLoginContentionResolver resolver)
    {
        // Paused before the fetch, so that server saves are already held back while the other save
        // is on its way. The pause is still on when this returns with a found save, which leaves
        // the choice open, or with VersionTooNew.
        Player.SetServerSavePause(true);
        var (result, save) = await Player.FetchPlayerDataByTokenServerAsync(resolver.RemoteAccessToken?.Raw ?? "");
        if (save is not null)
        {
            // The resolver travels with the conflict, so the contention can still be settled once
            // the player has chosen.
            ShowFoundSave(new SaveConflict(save, PlayerSaveConflictType.SocialLoginContention, _platform, resolver));
            return;
        }
        await ReportReadError(result, PlayerSaveConflictType.SocialLoginContention);
        if (result == LxMigrationResult.VersionTooNew)
            return;

        // Only a save that came back and could not be used lifts the pause; the contention itself is left as it is.
        Player.SetServerSavePause(false);
        Fail();
    }

    private void Succeed()
    {
        // Linked and LoggedIn both end here, and the server save is requested before the result is
        // shown.
        Player.ForceServerSave();
        ShowResult(success: true, isSocialLoginConflict: true, _platform);
    }

    private void Fail() => ShowResult(success: false, isSocialLoginConflict: true);
}
