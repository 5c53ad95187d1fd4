namespace Corvane.Basework;

/// <summary>A further way of logging in.</summary>
public interface IIdentityServicePlugin
{
    void SetIdentityHooks(IdentityPluginHooks identityHooks);
}
