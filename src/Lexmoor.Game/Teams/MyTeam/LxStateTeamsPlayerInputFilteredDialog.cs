namespace LexmoorSolitaire;

/// <summary>Says why a name was refused, on the teams screen's own stack: the editor there opens this one.</summary>
public sealed class LxStateTeamsPlayerInputFilteredDialog : LxStateHomePlayerInputFilteredDialog;
