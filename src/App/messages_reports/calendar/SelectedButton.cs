using Engine;

namespace App.MessagesReports.Calendar;

/// <summary>The day last selected on the calendar: its cell, its date and its data.</summary>
public sealed class SelectedButton
{
    public SceneObject? gameObject;
    public DateTime date;
    public ButtonEventData? eventData;
}
