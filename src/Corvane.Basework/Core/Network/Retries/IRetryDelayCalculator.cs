namespace Corvane.Basework;

/// <summary>Gives the wait before a retry, in milliseconds.</summary>
public interface IRetryDelayCalculator
{
    int CalculateDelay(int retryCount);
}
