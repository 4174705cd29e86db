using System.Globalization;
using App.Lab.Wav;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Lab.Recorder;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CA2211 // the header size is the panel's shared constant, set at its first run
/// <summary>
/// A recorder panel on its own: pick a recording time (5 s to 8 h), record from the microphone,
/// play the take back, pause, stop, and save it as "myFile.wav". The take goes to its file in the
/// data folder as it is heard (the microphone runs round a short ring that each frame empties), so
/// its length costs disk, not memory; playback reads the file back a piece at a time.
/// </summary>
public sealed class AudioRecorder : Component
{
    public const string ArquivoDaTomada = "AudioRecorder-take.wav";
    public const string NomeSalvo = "myFile";
    public const string TempoNecessario = "TIME REQUIRED";
    public const int Frequencia = 44100;
    /// <summary>The microphone's ring: what a frame can hold many times over, whatever the take's length.</summary>
    public const int SegundosDoAnel = 10;
    public const int SegundosPorPedaco = 30;
    public static readonly Color Vermelho = new(0.9f, 0.1f, 0.1f);

    public static int HEADER_SIZE;

    public SceneObject? RecButton, PausseButton, PlayButton;
    public SceneObject? RecButtonBG, PauseButtonBG, PlayButtonBG;
    public SceneObject? ButtonTimeRecordSelect1m, ButtonTimeRecordSelect5m, ButtonTimeRecordSelect15m, ButtonTimeRecordSelect30m,
        ButtonTimeRecordSelect60m, ButtonTimeRecordSelect2h, ButtonTimeRecordSelect4h, ButtonTimeRecordSelect8h;
    public bool recording, Playing, Paused, micRecording, done;
    public Label? RecTimeSelect;
    /// <summary>Notices of the panel: no microphone, nothing to play, the take saved.</summary>
    public Label? avisoTxt;
    public float tmerec, tmestart, tmeend;
    public Color TextColor;
    public AudioSource? goAudioSource;

    private TomadaEmArquivo? _tomada;
    private AudioClip? _anel;
    private int _lido;
    private long _alvo;
    private long _tocado;
    private short[]? _pedaco;

    /// <summary>The take's file in the data folder.</summary>
    public string CaminhoDaTomada => Path.Combine(Lab.PastaDeDadosDe(Game), ArquivoDaTomada);

    /// <summary>Where <see cref="SaveToDisk"/> puts the take.</summary>
    public string CaminhoSalvo => GravaWav.ResolvePath(NomeSalvo, Lab.PastaDeDadosDe(Game));

    protected override void OnStart()
    {
        done = false;
        if (RecTimeSelect != null) TextColor = RecTimeSelect.Color;
        HEADER_SIZE = GravaWav.HEADER_SIZE;
        goAudioSource ??= Owner.Add<AudioSource>();
    }

    protected override void OnUpdate()
    {
        var microfone = Microphones.For(Game);
        if (_tomada != null) Recolhe(microfone);
        micRecording = _tomada != null && microfone.IsRecording(null);
        if (micRecording)
        {
            tmeend = Game.Clock.Time;
            done = false;
            return;
        }
        RecButtonBG?.SetActive(true);
        recording = false;
        if (!done)
        {
            tmeend = Game.Clock.Time;
            done = true;
        }
        if (Playing && !Paused && goAudioSource is { IsPlaying: false } && !ProximoPedaco()) Playing = false;
        PlayButtonBG?.SetActive(!(goAudioSource is { IsPlaying: true } || Paused));
    }

    // A take left open when the scene goes keeps what it heard, as a whole file.
    protected override void OnDisable() => TerminaTomada();

    // ---- Presets ----

    public void RecordTime1m() => Escolhe(5, "Time Selected 5 S", ButtonTimeRecordSelect1m);
    public void RecordTime5m() => Escolhe(300, "Time Selected 5 M", ButtonTimeRecordSelect5m);
    public void RecordTime15m() => Escolhe(900, "Time Selected 15 M", ButtonTimeRecordSelect15m);
    public void RecordTime30m() => Escolhe(1800, "Time Selected 30 M", ButtonTimeRecordSelect30m);
    public void RecordTime60m() => Escolhe(3600, "Time Selected 60 M", ButtonTimeRecordSelect60m);
    public void RecordTime2h() => Escolhe(7200, "Time Selected 2 H", ButtonTimeRecordSelect2h);
    public void RecordTime4h() => Escolhe(14400, "Time Selected 4 H", ButtonTimeRecordSelect4h);
    public void RecordTime8h() => Escolhe(28800, "Time Selected 8 H", ButtonTimeRecordSelect8h);

    private IEnumerable<SceneObject> Presets() => new[]
    {
        ButtonTimeRecordSelect1m, ButtonTimeRecordSelect5m, ButtonTimeRecordSelect15m, ButtonTimeRecordSelect30m,
        ButtonTimeRecordSelect60m, ButtonTimeRecordSelect2h, ButtonTimeRecordSelect4h, ButtonTimeRecordSelect8h,
    }.OfType<SceneObject>();

    private void Escolhe(float segundos, string texto, SceneObject? botao)
    {
        tmerec = segundos;
        if (RecTimeSelect != null)
        {
            RecTimeSelect.Text = texto;
            RecTimeSelect.Color = TextColor;
        }
        // The chosen time is the one missing; the others stay there to change one's mind.
        foreach (var b in Presets()) b.SetActive(b != botao);
    }

    // ---- Recording ----

    public void Record()
    {
        Playing = false;
        Paused = false;
        micRecording = true;
        done = false;
        tmestart = Game.Clock.Time;
        TerminaTomada();
        goAudioSource?.Stop();
        if (tmerec > 0) ComecaTomada();
        else if (RecTimeSelect != null)
        {
            RecTimeSelect.Text = TempoNecessario;
            RecTimeSelect.Color = Vermelho;
        }
        RecButtonBG?.SetActive(false);
        PlayButtonBG?.SetActive(true);
        PauseButtonBG?.SetActive(true);
    }

    private void ComecaTomada()
    {
        var microfone = Microphones.For(Game);
        var anel = microfone.Start(null, true, SegundosDoAnel, Frequencia);
        if (anel is null)
        {
            micRecording = false;
            Aviso("No microphone could record: nothing was recorded.");
            return;
        }
        var tomada = TomadaEmArquivo.Abre(CaminhoDaTomada, Frequencia, Log);
        if (tomada is null)
        {
            microfone.End(null);
            micRecording = false;
            Aviso("The recording cannot be saved on this device.");
            return;
        }
        _anel = anel;
        _lido = 0;
        _alvo = (long)Math.Round(tmerec * (double)Frequencia);
        _tomada = tomada;
        recording = true;
        Aviso("");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"AudioRecorder: recording {tmerec} s into {tomada.Caminho}"));
    }

    /// <summary>Ends the take at its length, when the microphone stops or when the disk refuses more.</summary>
    private void Recolhe(IMicrophone microfone)
    {
        if (_tomada is not { } tomada) return;
        bool ok = Drena(microfone, tomada);
        if (!ok) Aviso("The disk is full: the recording stopped here.");
        if (!ok || tomada.Amostras >= _alvo || !microfone.IsRecording(null)) TerminaTomada();
    }

    /// <summary>Moves what the microphone heard since the last frame into the file, up to the take's length.</summary>
    private bool Drena(IMicrophone microfone, TomadaEmArquivo tomada)
    {
        if (_anel?.Samples is not { } anel) return true;
        int posicao = microfone.GetPosition(null);
        while (_lido != posicao && tomada.Amostras < _alvo)
        {
            int fim = posicao > _lido ? posicao : anel.Length;
            int n = (int)Math.Min(fim - _lido, _alvo - tomada.Amostras);
            if (!tomada.Acrescenta(anel.AsSpan(_lido, n))) return false;
            _lido = (_lido + n) % anel.Length;
        }
        return true;
    }

    private void TerminaTomada()
    {
        if (_tomada is not { } tomada) return;
        var microfone = Microphones.For(Game);
        Drena(microfone, tomada);
        _tomada = null;
        microfone.End(null);
        tomada.Fecha();
        _anel = null;
        recording = false;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"AudioRecorder: {tomada.Amostras / (double)Frequencia:0.##} s in {tomada.Caminho}"));
    }

    public void StopRecord()
    {
        micRecording = false;
        tmeend = Game.Clock.Time;
        TerminaTomada();
    }

    // ---- Playback ----

    public void Play()
    {
        if (_tomada != null) StopRecord();
        Playing = true;
        if (Paused)
        {
            Paused = false;
            PauseButtonBG?.SetActive(true);
        }
        goAudioSource?.Stop();
        _tocado = 0;
        if (!ProximoPedaco())
        {
            Playing = false;
            Aviso("Nothing recorded yet.");
        }
        PlayButtonBG?.SetActive(false);
    }

    /// <summary>Plays the take's next piece; false at its end.</summary>
    private bool ProximoPedaco()
    {
        if (goAudioSource is null) return false;
        _pedaco ??= new short[SegundosPorPedaco * Frequencia];
        int n = File.Exists(CaminhoDaTomada) ? TomadaEmArquivo.LePedaco(CaminhoDaTomada, _tocado, _pedaco, Log) : 0;
        if (n == 0) return false;
        _tocado += n;
        goAudioSource.Clip = AudioClip.FromSamples("AudioRecorder", _pedaco[..n], 1, Frequencia, "(your recording)");
        goAudioSource.Play();
        return true;
    }

    public void StopPlay()
    {
        Playing = false;
        Paused = false; // a stopped take is no longer waiting to resume
        goAudioSource?.Stop();
        PlayButtonBG?.SetActive(true);
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        RecButtonBG?.SetActive(true);
        PauseButtonBG?.SetActive(true);
        PlayButtonBG?.SetActive(true);
        if (_tomada != null) StopRecord();
        else StopPlay();
        micRecording = false;
    }

    public void Pause()
    {
        if (_tomada != null)
        {
            Stop();
            PauseButtonBG?.SetActive(true);
            Paused = false;
            return;
        }
        if (!Playing) return;
        if (Paused)
        {
            goAudioSource?.UnPause();
            PauseButtonBG?.SetActive(true);
            Paused = false;
        }
        else
        {
            goAudioSource?.Pause();
            PauseButtonBG?.SetActive(false);
            Paused = true;
        }
    }

    // ---- Saving ----

    /// <summary>Copies the take to "myFile.wav" in the data folder (a copy of the file: no take is loaded to save it).</summary>
    public void SaveToDisk()
    {
        if (_tomada != null) StopRecord();
        if (!File.Exists(CaminhoDaTomada))
        {
            Aviso("Nothing recorded yet.");
            return;
        }
        var destino = CaminhoSalvo;
        try
        {
            File.Copy(CaminhoDaTomada, destino, overwrite: true);
            Log.Info(destino);
            Aviso("Saved as " + Path.GetFileName(destino));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"AudioRecorder: '{destino}' not written: {e.Message}");
            Aviso("The recording could not be saved.");
        }
    }

    /// <summary>Writes a clip as a WAV file in the game's data folder, untrimmed.</summary>
    public static bool Save(Game game, string filename, AudioClip clip) =>
        GravaWav.Save(filename, clip, makeClipShort: false, Lab.PastaDeDadosDe(game), game.Log);

    private void Aviso(string texto)
    {
        if (texto.Length > 0) Log.Info("AudioRecorder: " + texto);
        if (avisoTxt != null) avisoTxt.Text = texto;
    }
}
#pragma warning restore CA2211
