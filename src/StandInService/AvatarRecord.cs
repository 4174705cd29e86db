namespace StandInService;

/// <summary>A user's avatar with its points; the level shown in the app is Evolution + 1.</summary>
public sealed record AvatarRecord(
    int Id,
    int UserId,
    string Name,
    int Class,
    int Evolution,
    long ChallengePoints,
    long DictationPoints,
    long Experience);
