namespace Corvane.Basework;

/// <summary>A batch yields no request that could ever succeed, so it is deleted instead of retried.</summary>
internal sealed class ProcessBatchException(Batch batch, ProcessBatchException.EReason reason, string message)
    : Exception(message)
{
    public enum EReason
    {
        NO_EVENTS,
        EMPTY_EVENTS,
        MARKED_FOR_DELETION,
        TOO_BIG,
    }

    public string BatchId { get; } = batch.Id.ToString();
    public EReason Reason { get; } = reason;
}
