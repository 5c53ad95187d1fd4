using Corvane.Basework.DebugPanels;

namespace Corvane.Basework.Identity.DebugPanels;

[BaseworkDebugPage("Apple Login")]
public sealed class AppleDebugPanel : BaseworkAppSocialLoginDebugPage<IAppleManager>
{
    public override IAppleManager SocialLoginManager => App!.GetAppleManager();
    public override string SocialLoginIntegrationName => "Apple";
}
