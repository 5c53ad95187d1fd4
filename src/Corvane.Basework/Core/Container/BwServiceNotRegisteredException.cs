namespace Corvane.Basework;

/// <summary>An optional service was asked for that the start-up configuration did not register.</summary>
public sealed class BwServiceNotRegisteredException(string name, string message, Exception? innerException = null)
    : BwException(name, message, innerException)
{
    public const string ErrorName = "ServiceNotRegistered";

    public BwServiceNotRegisteredException(string message)
        : this(ErrorName, message) { }

    public BwServiceNotRegisteredException(IBwErrorMessage error)
        : this(error.Name, error.Message) { }
}
