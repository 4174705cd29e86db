using Engine;
using Engine.Input;

namespace App.MessagesReports.Calendar;

/// <summary>On a day cell: hands the calendar the pointer clicks that land on the cell, with the day's data.</summary>
public sealed class CalendarButton : Component, IPointerClickHandler
{
    public Calendar? calendar;
    public ButtonEventData? data;

    public void SetCalendar(Calendar targetCalendar, ButtonEventData eventData)
    {
        calendar = targetCalendar;
        data = eventData;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (calendar is not null && data is not null) calendar.SendClickEvents(e, data);
    }
}
