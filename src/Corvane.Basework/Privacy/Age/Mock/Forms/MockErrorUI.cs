using Motor;
using static Corvane.Basework.AgeSignalsException;
using static Corvane.Basework.CachedError;

namespace Corvane.Basework;

/// <summary>The editor of a mock error, and the read-only form that the debug pages show.</summary>
public static class MockErrorUI
{
    public static Node Editor(MockError error, bool offersSignalsErrors)
    {
        var form = new MockForm();
        var types = Enum.GetValues<ErrorType>()
            .Where(type => offersSignalsErrors || type != ErrorType.AgeSignalsException);
        var code = form.DropDown(
            "Error Code",
            () => TryGetKnownErrorCode(error.ErrorCode, out var known) ? known : KnownErrorCodes.NO_ERROR,
            known => error.ErrorCode = (int)known
        );
        form.Bind(() => code.SetActive(error.Type == ErrorType.AgeSignalsException));
        return MockForm.Column(
            form.DropDown("Error Type", () => error.Type, type => error.Type = type, types),
            code,
            MockForm.Labelled(
                "Error Message",
                form.TextField("Message", () => error.Message, text => error.Message = text)
            )
        );
    }

    public static Node ReadOnly(CachedError error)
    {
        List<string> lines = [$"Exception Type: {error.Type}", "Exception Message: " + error.Message];
        if (error.Type == ErrorType.AgeSignalsException)
        {
            var name =
                error.ErrorCode != 0 && TryGetKnownErrorCode(error.ErrorCode, out var known)
                    ? known.ToString()
                    : "Unknown";
            lines.Insert(1, $"Error Code: {name} ({error.ErrorCode})");
        }
        return MockForm.Box([
            MockForm.Margin(MockForm.Heading("Generated Result:"), bottom: 5),
            .. lines.Select(line => MockForm.Margin(MockForm.Text(line), left: 15)),
        ]);
    }
}
