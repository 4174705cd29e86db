namespace Engine.Audio;

/// <summary>
/// A voice capture into a clip, as a game uses it: the device itself in the window
/// (<see cref="Microphone"/>), a signal in step with the game's clock headless
/// (<see cref="SimulatedMicrophone"/>). A game finds its own through <see cref="Microphones.For"/>.
/// </summary>
public interface IMicrophone
{
    /// <summary>The recording devices' names; empty where there are none.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <summary>Why the last device query or start found no device; null after a successful start.</summary>
    string? LastError { get; }

    /// <summary>Starts recording into a new clip of that many seconds; null (and <see cref="LastError"/>) when no capture starts.</summary>
    AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency);

    /// <summary>Stops the capture; the clip keeps what was recorded.</summary>
    void End(string? deviceName);

    bool IsRecording(string? deviceName);

    /// <summary>The sample position in the clip where the next recorded sample goes.</summary>
    int GetPosition(string? deviceName);

    /// <summary>The rates a device records at; 0 and 0 mean any rate.</summary>
    void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq);
}
