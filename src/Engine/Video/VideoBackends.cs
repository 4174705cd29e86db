using System.Runtime.CompilerServices;

namespace Engine.Video;

/// <summary>
/// Which backend new video players get. The window installs its decoder as the default; headless
/// runs keep the stand-in, and a test can give one game a backend of its own.
/// </summary>
public static class VideoBackends
{
    private static readonly ConditionalWeakTable<Game, Func<IVideoBackend>> PerGame = new();

    public static Func<IVideoBackend> Default { get; set; } = () => new FakeVideoBackend();

    /// <summary>Gives the players of one game their backends from this factory.</summary>
    public static void Use(Game game, Func<IVideoBackend> factory) => PerGame.AddOrUpdate(game, factory);

    public static IVideoBackend Create(Game game) =>
        PerGame.TryGetValue(game, out var factory) ? factory() : Default();
}
