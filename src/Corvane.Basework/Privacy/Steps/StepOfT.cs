namespace Corvane.Basework;

/// <summary>A step that ends with a result.</summary>
public abstract class Step<T>(
    string name,
    ConsentStep? analyticsConsentStep,
    Action<Step> onStarted,
    Action<Step> onFinished
) : Step(name, analyticsConsentStep, onStarted, onFinished), IStepTracker.IStep<T>
{
    public T? Result { get; private set; }

    public void SetResult(T result) => Result = result;
}
