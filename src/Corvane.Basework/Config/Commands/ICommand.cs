namespace Corvane.Basework;

/// <summary>An operation of several steps that carries its own settings.</summary>
public interface ICommand;
