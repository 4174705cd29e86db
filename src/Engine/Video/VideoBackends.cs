namespace Engine.Video;

/// <summary>
/// Which backend the video players of one game get. A game without one keeps the stand-in; the
/// window program gives its game the decoder, and a test can give its game a backend of its own.
/// </summary>
public sealed class VideoBackends
{
    private readonly Func<IVideoBackend> _make;

    public VideoBackends(Func<IVideoBackend> make) => _make = make;

    /// <summary>The backends of a game's players (the stand-in until the game is given others).</summary>
    public static VideoBackends For(Game game) => game.Services.GetOrAdd(_ => new VideoBackends(() => new FakeVideoBackend()));

    /// <summary>Gives the players of one game their backends from this factory.</summary>
    public static void Use(Game game, Func<IVideoBackend> make) => game.Services.Set(new VideoBackends(make));

    /// <summary>A backend for a new player.</summary>
    public IVideoBackend Create() => _make();
}
