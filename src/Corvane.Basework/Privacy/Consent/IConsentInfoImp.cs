namespace Corvane.Basework;

/// <summary>The consent record as its writer sees it.</summary>
internal interface IConsentInfoImp : IConsentInfo
{
    void SetPrivacyFlowFinished(Result result);
}
