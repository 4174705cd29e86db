namespace StandInService;

/// <summary>A login of the demo seed. Type is the user type letter (N, S, O, C); Sex is "1" boy, "2" girl.</summary>
public sealed record DemoAccount(
    int Id,
    string UserName,
    string Password,
    string Type,
    string DisplayName,
    string Email,
    string Sex,
    IReadOnlyList<int> Books,
    string? AvatarName);
