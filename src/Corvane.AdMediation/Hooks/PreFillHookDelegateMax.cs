namespace Corvane.AdMediation;

/// <summary>Work that runs before an ad unit is filled, and may change the request.</summary>
public delegate Task PreFillHookDelegateMax(
    AdReference adReference,
    AdParameterMax adParameterMax,
    CancellationToken cancellationToken
);
