namespace Engine;

/// <summary>
/// The layer's uniform random generator. Tests fix its seed through the host; the app never seeds it.
/// </summary>
public sealed class Rng
{
    private Random _random;

    public Rng(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    /// <summary>The generator the running game uses; the host replaces it when it fixes a seed.</summary>
    public static Rng Shared
    {
        get => _shared ?? _fallback;
        set => _shared = value;
    }

    // One per thread, like the game that sets it.
    [ThreadStatic] private static Rng? _shared;
    private static readonly Rng _fallback = new();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public float Value => (float)_random.NextDouble();
}
