/*
 * Holds the names that each Calendar copies into its own lists, from which OnStart takes one
 * language's pair by the stored setting.
 */
namespace App.MessagesReports.Calendar;

/// <summary>The calendar's weekday initials (Sunday first) and month names per language.</summary>
public static class NomesCalendario
{
    /// <summary>
    /// The order must match DayOfWeek, where Sunday is 0, because the grid's fillers are counted
    /// from it.
    /// </summary>
    public static readonly string[] SemanaPOR = ["D", "S", "T", "Q", "Q", "S", "S"];
    public static readonly string[] SemanaENG = ["S", "M", "T", "W", "T", "F", "S"];
    public static readonly string[] SemanaESP = ["D", "L", "M", "M", "J", "V", "S"];

    /// <summary>
    /// Looked up by month number less one, so each language needs all twelve, January first.
    /// </summary>
    public static readonly string[] MesesPOR =
        ["JANEIRO", "FEVEREIRO", "MARÇO", "ABRIL", "MAIO", "JUNHO", "JULHO", "AGOSTO", "SETEMBRO", "OUTUBRO", "NOVEMBRO", "DEZEMBRO"];
    public static readonly string[] MesesENG =
        ["JANUARY", "FEBRUARY", "MARCH", "APRIL", "MAY", "JUNE", "JULY", "AUGUST", "SEPTEMBER", "OCTOBER", "NOVEMBER", "DECEMBER"];
    public static readonly string[] MesesESP =
        ["ENERO", "FEBRERO", "MARZO", "ABRIL", "MAYO", "JUNIO", "JULIO", "AGOSTO", "SEPTIEMBRE", "OCTUBRE", "NOVIEMBRE", "DICIEMBRE"];
}
