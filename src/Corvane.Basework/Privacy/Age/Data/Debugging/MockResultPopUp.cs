using Motor;

namespace Corvane.Basework.Amazon.AgeData.Debugging;

/// <summary>Asks the tester for age data.</summary>
public static class MockResultPopUp
{
    private static readonly MockDialogStyle Style = new(
        "Mock Amazon Age Data Result",
        confirm => MockForm.FittedButton("OK", confirm).Sized(MockForm.Px(100), MockForm.Px(30)),
        CornerRadius: 5,
        Dimming: 0.5f,
        ConfirmsOnOutsideClick: false,
        KindScrollsWithEditor: true
    );

    public static Task<AgeDataResult> ShowDialog(CancellationToken cancellationToken = default)
    {
        var model = new MockResult();
        return new MockDialog<AgeDataResult>(Style, AgeDataDebugSettings.Instance, model, new MockResultUI(model)).Ask(
            cancellationToken
        );
    }

    /// <summary>Answers through the dialog.</summary>
    public sealed class DefaultImpl : IMockResultPopUp
    {
        public Task<AgeDataResult> ShowDialog(CancellationToken cancellationToken)
        {
            cancellationToken.ThrowIfCancellationRequested();
            return MockResultPopUp.ShowDialog(cancellationToken);
        }
    }
}
