/*
 * Holds playback settings and leaves the sounding to the game's audio system. Play keeps the voice
 * it starts, and seeking, pausing and Stop act on that one. One-shot voices are not kept, so Stop
 * and Pause leave them sounding, while disabling or destroying ends both kinds.
 */
namespace Engine.Audio;

/// <summary>Plays clips on its object: one main clip, and one-shots on top of it.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Stays set after the clip ends, since only Stop clears it; non-null does not mean sounding.
    /// </summary>
    private AudioVoice? _main;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp passes NaN through, so NaN becomes 0 first; 1.5 becomes 1.
            _volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            Game.Audio.VolumeChanged(this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Game.Audio.VolumeChanged(this);
        }
    }

    internal float EffectiveVolume => _mute ? 0 : _volume;

    public bool IsPlaying => _main is { Finished: false, Paused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => _main?.Time ?? 0;
        set { if (_main != null) Game.Audio.Seek(_main, value); }
    }

    public void Play()
    {
        // Without a clip, a main voice already sounding carries on.
        if (Clip is null) return;
        if (_main != null) Game.Audio.StopVoice(_main);
        _main = Game.Audio.StartVoice(Clip, this, EffectiveVolume, Loop, oneShot: false);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Game.Audio.StartVoice(clip, this, EffectiveVolume * volumeScale, false, oneShot: true);
    }

    public void Stop()
    {
        if (_main != null) Game.Audio.StopVoice(_main);
        _main = null;
    }

    public void Pause() { if (_main != null) Game.Audio.PauseVoice(_main, true); }
    public void UnPause() { if (_main != null) Game.Audio.PauseVoice(_main, false); }

    protected override void OnStart()
    {
        // A Play made before the start leaves _main set, so the clip is not restarted here.
        if (PlayOnAwake && Clip != null && _main is null) Play();
    }

    protected override void OnDisable() => Game.Audio.StopAllOf(this);
    protected override void OnDestroy() => Game.Audio.StopAllOf(this);
}
