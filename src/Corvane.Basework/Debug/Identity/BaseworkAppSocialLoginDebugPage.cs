using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.Basework.Identity.DebugPanels;

/// <summary>Sign-in, linking, unlinking and the resolution of a contention, for one social provider.</summary>
public abstract class BaseworkAppSocialLoginDebugPage<T> : BaseworkAppDebugPage
    where T : ISocialLoginManager
{
    private T _socialLoginManager = default!;
    private IMenuDebugGroup _authenticationInformationGroup = null!;
    private IMenuDebugGroup _authenticationActionsGroup = null!;
    private IMenuDebugGroup _utilityGroup = null!;

    public abstract T SocialLoginManager { get; }
    public abstract string SocialLoginIntegrationName { get; }

    public string? CurrentPlayerId => App?.Identity.GetIdentity();

    private string N => SocialLoginIntegrationName;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        _authenticationInformationGroup = page.Group("Info");
        try
        {
            _socialLoginManager = SocialLoginManager;
            if (!_socialLoginManager.IsPlatformSupported)
            {
                _authenticationInformationGroup.AddLabel(
                    "Disabled",
                    "This platform is not supported on this operating system or environment."
                );
                return;
            }
            _authenticationActionsGroup = page.Group("Actions");
            _utilityGroup = page.Group("Utility");
            ComposeAutheticationInformationGroup();
            ComposeAutheticationActionsGroup(false);
            ComposeUtilityGroup();
        }
        catch (BwServiceNotRegisteredException)
        {
            _authenticationInformationGroup.AddLabel(
                "Disabled",
                "Configure " + typeof(T).Name + " with BaseworkApp to enable this debug page."
            );
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }

    protected virtual void ComposeAutheticationInformationGroup()
    {
        var manager = _socialLoginManager;
        string Short(string? value) => StringHelper.StartString(value, 19, "...");
        string? ServerId() => App!.Identity.GetIdentity(manager.GetIdentityKey());
        _authenticationInformationGroup
            .AddLabel("Logged In", () => manager.IsLoggedIn.ToString())
            .AddLabel("Linked", () => manager.IsLinked.ToString())
            .AddBwLabelButton(
                "Local " + N + " Id Hash",
                () => Short(manager.AuthData?.IdHash),
                () => Notify.NotifyAndCopyToClipboard(manager.AuthData?.IdHash ?? "", 4000)
            )
            .AddBwLabelButton(
                "Server Linked " + N + " Id Hash",
                () => Short(ServerId()),
                () => Notify.NotifyAndCopyToClipboard(ServerId() ?? "", 4000)
            )
            .AddBwSecretCopyButton(N + " Token", () => manager.AuthData?.Token, Notify);
    }

    protected virtual void ComposeAutheticationActionsGroup(bool showAllActions)
    {
        var manager = _socialLoginManager;
        if (string.IsNullOrEmpty(CurrentPlayerId) || showAllActions)
            _authenticationActionsGroup.AddButton("Login with " + N, LoginOrLink);
        else if (!manager.IsLoggedIn)
            _authenticationActionsGroup.AddButton("Link with " + N, LoginOrLink);
        if (manager.IsLinked || showAllActions)
            _authenticationActionsGroup.AddButton("Unlink with " + N, Unlink);
        if (manager.IsLoggedIn || showAllActions)
            _authenticationActionsGroup.AddButton("Clear Cached " + N + " Credentials", ClearCredentials);
    }

    protected virtual void ComposeUtilityGroup() =>
        _utilityGroup.AddButton("Show All Actions", () => RefreshAutheticationActionsGroup(true));

    public void RefreshAutheticationActionsGroup(bool showAllActions)
    {
        _authenticationActionsGroup.RemoveControls();
        ComposeAutheticationActionsGroup(showAllActions);
    }

    public void NotifyOnAccountSwitch(string? oldPlayerId)
    {
        if (oldPlayerId != CurrentPlayerId)
            Notify.NotifyRestartRequired("You have switched accounts. You must reinitalize BW.");
    }

    public void HandleException(Exception error)
    {
        Notify.NotifyError(error.Message);
        BWDebug.LogHandledException(error);
    }

    public void ShowContentionResolverOptions(ISocialLoginContentionResolver resolver, string? oldPlayerId)
    {
        try
        {
            void Offer(string button, ContentionActions action, string method, Func<Task<string>> resolve)
            {
                if (resolver.IsActionValid(action))
                    Notify.NotifyAction(button, _ => Resolve(method, resolve, oldPlayerId));
            }
            Offer(
                "Merge Keep Remote",
                ContentionActions.IsMergeable,
                "Merge Keep Remote",
                async () => (await resolver.MergeKeepRemote()).Response.StatusCode.ToString()
            );
            Offer(
                "Merge Keep Local",
                ContentionActions.IsMergeable,
                "Merge Keep Local",
                async () => (await resolver.MergeKeepLocal()).Response.StatusCode.ToString()
            );
            Offer(
                "Force Link to Local",
                ContentionActions.ForceLinkToLocal,
                "Force Link to Local",
                async () => (await resolver.ForceLinkToLocal()).Response?.StatusCode.ToString() ?? ""
            );
            Offer(
                "Login To Remote",
                ContentionActions.LoginToRemote,
                "Login to Remote",
                async () => (await resolver.LoginToRemote()).Response?.StatusCode ?? ""
            );
            Offer(
                "Create New Account",
                ContentionActions.CreateNewAccount,
                "Create New Account",
                async () => (await resolver.CreateNewAccount()).Response?.StatusCode ?? ""
            );
            if (resolver.IsActionValid(ContentionActions.Cancel))
                Notify.NotifyAction(
                    "Cancel",
                    _ =>
                    {
                        resolver.Cancel();
                        Notify.ClearAllNotifications();
                        Notify.NotifyInfo(N + " Link Cancelled");
                    }
                );
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }

    // A resolver call that fails ends here and goes to the loop's report of unhandled errors; the buttons and
    // messages stay, so another choice can still be made.
    private async void Resolve(string method, Func<Task<string>> resolve, string? oldPlayerId)
    {
        var status = await resolve();
        Notify.ClearAllNotifications();
        Notify.NotifyInfo(method + " Response: " + status);
        Notify.NotifyInfo("Old Player ID: " + oldPlayerId + "\nNew Player ID: " + CurrentPlayerId);
        NotifyOnAccountSwitch(oldPlayerId);
        RefreshAutheticationActionsGroup(false);
    }

    private async void LoginOrLink()
    {
        var oldPlayerId = CurrentPlayerId;
        try
        {
            var attempt = await _socialLoginManager.TrySocialLogin();
            Notify.NotifyInfo(string.Format(CultureInfo.InvariantCulture, "{0} Login Status: {1}", N, attempt.Status));
            switch (attempt.Status)
            {
                case SocialLoginStatus.Linked or SocialLoginStatus.LoggedIn:
                    NotifyOnAccountSwitch(oldPlayerId);
                    RefreshAutheticationActionsGroup(false);
                    break;
                case SocialLoginStatus.Contention when attempt.ContentionResolver is { } resolver:
                    Notify.NotifyInfo(
                        "Local Player ID: "
                            + resolver.LocalAccessToken?.PlayerId
                            + " | Remote Player ID: "
                            + (resolver.RemoteAccessToken?.PlayerId ?? "")
                    );
                    Notify.NotifyInfo(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "Mergeable: {0}",
                            resolver.IsActionValid(ContentionActions.IsMergeable)
                        )
                    );
                    ShowContentionResolverOptions(resolver, oldPlayerId);
                    break;
            }
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }

    private async void Unlink()
    {
        try
        {
            var result = await _socialLoginManager.Unlink(true);
            Notify.NotifyInfo(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} Unlink Result: {1}, {2}",
                    N,
                    result.Response is not null,
                    result.Response?.StatusCode.ToString() ?? "(null response)"
                )
            );
            RefreshAutheticationActionsGroup(false);
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }

    private void ClearCredentials()
    {
        try
        {
            _socialLoginManager.LocalLogout();
            Notify.NotifyInfo(
                "Cleared local "
                    + N
                    + " credentials. You are still logged into "
                    + N
                    + " on your device. To be able to switch accounts, clear your credentials or switch accounts at the device level."
            );
            RefreshAutheticationActionsGroup(false);
        }
        catch (Exception error)
        {
            HandleException(error);
        }
    }
}
