using Engine.Audio;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>What a host hands a new game; anything left null gets an in-memory or silent stand-in.</summary>
public sealed class GameServices
{
    public Log? Log { get; init; }
    public IPreferenceStore? Prefs { get; init; }
    public IProtectedStore? Protected { get; init; }
    public Device? Device { get; init; }
    public IHttp? Http { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    /// <summary>Fixes the random generator's seed (tests).</summary>
    public int? Seed { get; init; }
}
