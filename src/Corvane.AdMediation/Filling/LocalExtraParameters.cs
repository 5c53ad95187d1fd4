namespace Corvane.AdMediation;

/// <summary>Gathers the extra parameters of one load.</summary>
public static class LocalExtraParameters
{
    /// <summary>A pre-fill hook's value wins over the fill settings'.</summary>
    public static Dictionary<string, object?> MergeAdParametersMaxLocalExtraParameters(AdParameterMax request)
    {
        Dictionary<string, object?> merged = new(request.FillConfigLocalExtraParameters ?? []);
        foreach (var (key, value) in request.PreFillHookLocalExtraParameters ?? [])
            merged[key] = value;
        return merged;
    }
}
