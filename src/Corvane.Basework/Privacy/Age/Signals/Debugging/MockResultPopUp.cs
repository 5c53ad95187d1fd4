namespace Corvane.Basework.Android.AgeSignals.Debugging;

/// <summary>Asks the tester for age signals.</summary>
public static class MockResultPopUp
{
    private static readonly MockDialogStyle Style = new(
        "Mock Age Signals Result",
        confirm => MockForm.FittedButton("Confirm", confirm, fontSize: 14, minWidth: 80),
        CornerRadius: 8,
        Dimming: 0.8f,
        ConfirmsOnOutsideClick: true
    );

    public static Task<AgeSignalsResult> ShowDialog(CancellationToken cancellationToken = default)
    {
        var model = new MockResult();
        return new MockDialog<AgeSignalsResult>(
            Style,
            AgeSignalsDebugSettings.Instance,
            model,
            new MockResultUI(model)
        ).Ask(cancellationToken);
    }
}
