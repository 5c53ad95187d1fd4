namespace Vantorra;

/// <summary>Marks the framework's objects that run, finish and can be waited for.</summary>
public interface IVtContinueNotifier;
