namespace Corvane.AdMediation;

/// <summary>Why a fill gave up.</summary>
public enum FillAdResultAbortReason
{
    BidFloorMinFloorNotMet = 0,
}
