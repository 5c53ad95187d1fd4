namespace Corvane.Basework;

/// <summary>How far a batch found on disk had got.</summary>
internal enum BatchLoadStatus
{
    MarkedForDeletion = -1,
    NeverSent,
    AlreadySent,
}
