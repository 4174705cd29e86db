using Engine;

namespace App.MessagesReports;

/// <summary>
/// The device's calendar date, which the message headers, the report's period and the calendar
/// read. It comes from the game's time provider, the system's unless a test put a fixed one in place.
/// </summary>
public static class DataDoAparelho
{
    public static DateTime Agora(Game game) => game.Services.GetOrAdd<TimeProvider>(_ => TimeProvider.System).GetLocalNow().DateTime;
}
