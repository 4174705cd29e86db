namespace Engine.Audio;

/// <summary>
/// Keeps the voices that sound, advances their time in real seconds, ends them at their clip's
/// length, and logs every clip played (for tests and the on-screen caption).
/// </summary>
public sealed class AudioSystem
{
    private readonly Game _game;
    private readonly List<AudioVoice> _voices = new();
    private readonly List<ClipPlay> _log = new();

    internal AudioSystem(Game game, IAudioOutput? output)
    {
        _game = game;
        Output = output;
    }

    public IAudioOutput? Output { get; set; }
    public IReadOnlyList<ClipPlay> PlayLog => _log;
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The caption of the clip that started last and still sounds, or null.</summary>
    public string? CurrentCaption => _voices.LastOrDefault(v => !v.Finished && !v.Paused && v.Clip.Caption.Length > 0)?.Clip.Caption;

    internal AudioVoice StartVoice(AudioClip clip, AudioSource? source, float volume, bool loop, bool oneShot)
    {
        var v = new AudioVoice(clip, source, volume, loop, oneShot);
        _voices.Add(v);
        _log.Add(new ClipPlay(clip.Name, clip.Caption, source?.Owner?.Name ?? "", _game.Clock.Time));
        try { Output?.Start(v); }
        catch (Exception e) { _game.Log.Info($"Audio output failed for {clip.Name}: {e.Message}"); }
        if (clip.Length <= 0 && !loop) v.Finished = true;
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        if (v.Finished) return;
        v.Finished = true;
        try { Output?.Stop(v); } catch (Exception e) { _game.Log.Info($"Audio stop failed: {e.Message}"); }
    }

    internal void PauseVoice(AudioVoice v, bool paused)
    {
        if (v.Finished || v.Paused == paused) return;
        v.Paused = paused;
        try { Output?.Pause(v, paused); } catch (Exception e) { _game.Log.Info($"Audio pause failed: {e.Message}"); }
    }

    internal void Seek(AudioVoice v, float seconds)
    {
        v.Time = Math.Clamp(seconds, 0, v.Clip.Length);
        try { Output?.Seek(v, v.Time); } catch (Exception e) { _game.Log.Info($"Audio seek failed: {e.Message}"); }
    }

    internal void VolumeChanged(AudioSource s)
    {
        foreach (var v in _voices)
            if (v.Source == s && !v.Finished)
            {
                v.Volume = s.EffectiveVolume;
                try { Output?.SetVolume(v, v.Volume); } catch { /* the next change retries */ }
            }
    }

    internal void StopAllOf(AudioSource s)
    {
        foreach (var v in _voices.ToArray()) if (v.Source == s) StopVoice(v);
    }

    /// <summary>Mutes or unmutes every audio source of every loaded scene (the app's sound switch).</summary>
    public void SetAllMuted(bool muted)
    {
        foreach (var s in _game.FindComponents<AudioSource>(includeInactive: true)) s.Mute = muted;
    }

    /// <summary>A clip played on no source (interface sounds).</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f) => StartVoice(clip, null, volume, false, true);

    internal void Tick(float realDelta)
    {
        foreach (var v in _voices.ToArray())
        {
            if (v.Finished || v.Paused) continue;
            if (v.Source != null && !v.Source.IsAlive) { StopVoice(v); continue; }
            v.Time += realDelta * (v.Source?.Pitch ?? 1f);
            if (v.Time >= v.Clip.Length)
            {
                if (v.Loop && v.Clip.Length > 0) v.Time %= v.Clip.Length;
                else StopVoice(v);
            }
        }
        _voices.RemoveAll(v => v.Finished);
    }
}
