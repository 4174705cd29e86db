using Engine;

namespace App.MessagesReports.Calendar;

/// <summary>What a calendar day holds: its thumbnail, its events and its cell in the grid shown.</summary>
public sealed class ButtonEventData
{
    public Sprite? eventImage;
    public List<ButtonEvent> buttonEvents = new();
    public SceneObject? button;
}
