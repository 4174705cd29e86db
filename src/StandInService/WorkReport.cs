namespace StandInService;

/// <summary>A work report as received by <c>trabalho_aluno</c>, blanks of the book title restored.</summary>
public sealed record WorkReport(
    long Id,
    int StudentId,
    string Work,
    string Book,
    string Score,
    string StartTime,
    string EndTime,
    string Level,
    DateTimeOffset ReceivedAt);
