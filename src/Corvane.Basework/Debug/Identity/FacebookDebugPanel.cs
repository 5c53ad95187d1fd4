using Corvane.Basework.DebugPanels;

namespace Corvane.Basework.Identity.DebugPanels;

[BaseworkDebugPage("Facebook Login")]
public sealed class FacebookDebugPanel : BaseworkAppSocialLoginDebugPage<IFacebookManager>
{
    public override IFacebookManager SocialLoginManager => App!.GetFacebookManager();
    public override string SocialLoginIntegrationName => "Facebook";
}
