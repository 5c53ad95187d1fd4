namespace Corvane.Basework;

/// <summary>The ids that the attribution SDK attaches to every event; a blank value leaves the old one in place.</summary>
internal sealed class AdjustGlobalCallbackParameters(IAdjustConnector connector)
{
    public const string UserIdKey = "UserId";

    public string? UserId
    {
        set => SetGlobalCallbackParameter(UserIdKey, value);
    }

    public string? InstallId
    {
        set => SetGlobalCallbackParameter("InstallId", value);
    }

    public void SetGlobalCallbackParameter(string key, string? value)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            CoreLog.LogError("SetGlobalCallbackParameter: key is null or whitespace");
            return;
        }
        if (string.IsNullOrWhiteSpace(value))
            return;
        CoreLog.Log($"AdjustManager.SetGlobalCallbackParameter: {key}, {value}");
        connector.RemoveGlobalCallbackParameter(key);
        connector.AddGlobalCallbackParameter(key, value);
    }
}
