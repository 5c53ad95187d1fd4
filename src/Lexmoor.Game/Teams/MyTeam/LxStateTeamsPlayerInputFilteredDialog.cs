namespace LexmoorSolitaire;

/// <summary>Says why a name was refused, on the teams screen's own stack: the editor there opens this one.</summary>
public sealed class LxStateTeamsPlayerInputFilteredDialog : LxStateHomePlayerInputFilteredDialog
{
    /// <summary>The stack of the teams editor that refused the name, so the error shows over it.</summary>
    public override UILayerStack Layers => LxTeamsScreenLayers.For(Opener) ?? base.Layers;
}
