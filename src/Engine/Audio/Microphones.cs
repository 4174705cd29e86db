namespace Engine.Audio;

/// <summary>
/// Which capture a game records from. A game that is given none records the simulated signal
/// (headless runs and tests); the window program gives its game the device's microphone.
/// </summary>
public sealed class Microphones
{
    private Microphones(IMicrophone microphone) => Current = microphone;

    public IMicrophone Current { get; }

    /// <summary>The capture of a game (the simulated one until the game is given another).</summary>
    public static IMicrophone For(Game game) =>
        game.Services.GetOrAdd(g => new Microphones(new SimulatedMicrophone(g))).Current;

    /// <summary>Gives one game its capture.</summary>
    public static void Use(Game game, IMicrophone microphone) => game.Services.Set(new Microphones(microphone));
}
