using Engine;

namespace App.MessagesReports.Calendar;

/// <summary>One event of a calendar day: its name, the day and its picture.</summary>
public sealed class ButtonEvent(string name, DateTime time, Sprite? image = null)
{
    public string name = name;
    public DateTime time = time;
    public Sprite? image = image;
}
