namespace Engine.Audio;

/// <summary>
/// Where sound goes. The window plays voices through its audio device; headless runs use none and
/// the layer still keeps time, so waits on a clip's length hold either way.
/// </summary>
public interface IAudioOutput
{
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice, bool paused);
    void SetVolume(AudioVoice voice, float volume);
    void Seek(AudioVoice voice, float seconds);
}
