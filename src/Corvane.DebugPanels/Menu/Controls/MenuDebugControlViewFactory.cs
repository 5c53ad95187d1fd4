namespace Corvane.DebugPanels;

using Kit;

/// <summary>Makes the view of a control by its class; a derived class takes its base's view.</summary>
public sealed class MenuDebugControlViewFactory : IMenuDebugControlViewFactory
{
    public DebugElement Create(IMenuDebugControl viewModel) =>
        viewModel switch
        {
            VerticalLabelMenuDebugControl label => new VerticalLabelMenuDebugControlView { ViewModel = label },
            ButtonMenuDebugControl button => new ButtonMenuDebugControlView { ViewModel = button },
            DropDownMenuDebugControl dropDown => new DropDownMenuDebugControlView { ViewModel = dropDown },
            LabelMenuDebugControl label => new LabelMenuDebugControlView { ViewModel = label },
            AbstractStringInputMenuDebugControl input => new StringInputMenuDebugControlView { ViewModel = input },
            BoolInputMenuDebugControl toggle => new BoolInputMenuDebugControlView { ViewModel = toggle },
            SubPageButtonDebugControl subPage => new SubPageButtonMenuDebugControlView { ViewModel = subPage },
            _ => throw new ArgumentException($"Unknown control type: {viewModel.GetType().Name}"),
        };
}
