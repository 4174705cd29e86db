using App.MessagesReports.Lines;

namespace App.YoungChildren.Activities;

/// <summary>
/// The line of the line-joining mode: the messages' line graphic with caps 24 units long, so a
/// joined line starts and ends in a visible stub at each dot. It lies over the whole activity and
/// never takes a tap meant for a dot below it.
/// </summary>
public sealed class UILineRenderer : UILineRenderer_Personal
{
    public const float Tampa = 24;

    public UILineRenderer()
    {
        CapLength = Tampa;
        RaycastTarget = false;
    }
}
