using Engine.Config;

namespace Engine.Hosting;

/// <summary>
/// A set of scenes a program plugs in: it registers its scene builders (and resources) on a new
/// game and names the scene to load first.
/// </summary>
public interface IGameModule
{
    void Register(Game game, AppSettings settings);
    string FirstScene { get; }
}
