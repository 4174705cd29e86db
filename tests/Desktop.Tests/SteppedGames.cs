using Xunit;

namespace Desktop.Tests;

/// <summary>
/// The tests that step games take turns: the current game is one for the whole process, and the
/// app's service client sends its requests through it, so a game stepped on another thread at the
/// same moment would take a login's request.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SteppedGames
{
    public const string Name = "Stepped games";
}
