namespace StandInService;

/// <summary>
/// How the stand-in misbehaves for a request: it waits <see cref="Delay"/> first, then drops the
/// connection, answers an error status, answers a page without the answer marker, or (none of
/// these set) answers normally. <see cref="Times"/> limits how many requests it applies to.
/// </summary>
public sealed record Fault
{
    public int? StatusCode { get; init; }
    public bool OmitMarker { get; init; }
    public bool DropConnection { get; init; }
    public TimeSpan Delay { get; init; }

    /// <summary>Number of requests the fault applies to; null applies it until it is cleared.</summary>
    public int? Times { get; init; }

    public static Fault Status(int statusCode) => new() { StatusCode = statusCode };
    public static Fault NoMarker() => new() { OmitMarker = true };
    public static Fault Drop() => new() { DropConnection = true };
    public static Fault After(TimeSpan delay) => new() { Delay = delay };
}
