namespace Corvane.AdMediation;

/// <summary>What is known about why an ad was left unfinished.</summary>
public sealed record AdQuitAnalyticMetaData(string WasCrash = "");
