namespace Corvane.Basework.Amazon.AgeData.Debugging;

/// <summary>Where the mock layer gets its answers.</summary>
public interface IMockResultPopUp
{
    Task<AgeDataResult> ShowDialog(CancellationToken cancellationToken);
}
