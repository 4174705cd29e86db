/*
 * Builds the recorder's screen and wires it to one AudioRecorder, which does all the work. Build
 * creates the recorder early, because the buttons take its methods as their actions, then hands it
 * the labels, buttons and highlights it will show, hide or rewrite. ComDestaque makes each of the
 * three buttons that have a highlight. Nothing is kept here after Build returns.
 */
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.Lab.Recorder;

/// <summary>
/// The recorder panel's scene "AudioRecorder", opened by its name (no menu leads to it): the chosen
/// time, the eight presets, Rec, Pause and Play each over the highlight that shows it available,
/// Stop and Save, and a line for notices.
/// </summary>
public static class CenaAudioRecorder
{
    public const string Name = "AudioRecorder";

    public static void Build(SceneBuilder scene)
    {
        var canvas = scene.Canvas("CanvasRecorder");
        var fundo = canvas.Panel("FundoRecorder", Paleta.AzulGelo);
        fundo.Label("tituloRecorder", "Audio Recorder", 40, Paleta.AzulTitulo).Owner.At(0, 300, 1000, 60);
        var tempo = fundo.Label("RecTimeSelect", "Choose a recording time", 30, Paleta.AzulMarinho);
        tempo.Owner.At(0, 210, 900, 50);

        var recorder = scene.Object("controleRecorder").Add<AudioRecorder>();
        // The recorder's OnStart remembers this label's colour, to restore it after the red notice
        // that a time is required, so the label has to be assigned before then.
        recorder.RecTimeSelect = tempo;

        // The order of the rows matters: the assignments below pick the buttons by index. The
        // first row, named 1m, selects 5 seconds, as its label says.
        var presets = new (string Nome, string Rotulo, Action Escolhe)[]
        {
            ("ButtonTimeRecordSelect1m", "5 S", recorder.RecordTime1m),
            ("ButtonTimeRecordSelect5m", "5 M", recorder.RecordTime5m),
            ("ButtonTimeRecordSelect15m", "15 M", recorder.RecordTime15m),
            ("ButtonTimeRecordSelect30m", "30 M", recorder.RecordTime30m),
            ("ButtonTimeRecordSelect60m", "60 M", recorder.RecordTime60m),
            ("ButtonTimeRecordSelect2h", "2 H", recorder.RecordTime2h),
            ("ButtonTimeRecordSelect4h", "4 H", recorder.RecordTime4h),
            ("ButtonTimeRecordSelect8h", "8 H", recorder.RecordTime8h),
        };
        var botoes = new SceneObject[presets.Length];
        for (int i = 0; i < presets.Length; i++)
        {
            var (nome, rotulo, escolhe) = presets[i];
            // Centres run from -490 (i = 0) to 490 (i = 7) in steps of 140; with a width of 124, a
            // gap of 16 stays between neighbours.
            var b = fundo.Button(nome, rotulo, color: Paleta.AzulBotao, fontSize: 24).At(-490 + i * 140, 110, 124, 64);
            // The method's own name labels the listener, which works because each row holds a
            // method group; a lambda would not carry such a name.
            b.OnClick.AddListener(escolhe, escolhe.Method.Name);
            botoes[i] = b.Owner;
        }
        // The recorder hides the preset just chosen by comparing it with these fields, so a
        // swapped index would make the wrong button vanish.
        recorder.ButtonTimeRecordSelect1m = botoes[0];
        recorder.ButtonTimeRecordSelect5m = botoes[1];
        recorder.ButtonTimeRecordSelect15m = botoes[2];
        recorder.ButtonTimeRecordSelect30m = botoes[3];
        recorder.ButtonTimeRecordSelect60m = botoes[4];
        recorder.ButtonTimeRecordSelect2h = botoes[5];
        recorder.ButtonTimeRecordSelect4h = botoes[6];
        recorder.ButtonTimeRecordSelect8h = botoes[7];

        (recorder.RecButtonBG, recorder.RecButton) = ComDestaque(fundo, "RecButton", "RecButtonBG", "Rec", Paleta.Vermelho, -260, recorder.Record);
        (recorder.PauseButtonBG, recorder.PausseButton) = ComDestaque(fundo, "PausseButton", "PauseButtonBG", "Pause", Paleta.Laranja, 0, recorder.Pause);
        (recorder.PlayButtonBG, recorder.PlayButton) = ComDestaque(fundo, "PlayButton", "PlayButtonBG", "Play", Paleta.Verde, 260, recorder.Play);

        fundo.Button("StopButton", "Stop", color: Paleta.Cinza, fontSize: 26).At(-120, -190, 200, 70)
            .OnClick.AddListener(recorder.Stop, nameof(AudioRecorder.Stop));
        fundo.Button("SaveButton", "Save", color: Paleta.AzulForte, fontSize: 26).At(120, -190, 200, 70)
            .OnClick.AddListener(recorder.SaveToDisk, nameof(AudioRecorder.SaveToDisk));
        var aviso = fundo.Label("avisoRecorder", "", 24, Paleta.TextoAlerta);
        aviso.Owner.At(0, -285, 1000, 44);
        // Stays empty until the recorder has a notice, and is cleared again when a take starts.
        recorder.avisoTxt = aviso;
    }

    /// <summary>A round of gold behind a button, shown while the button is available.</summary>
    private static (SceneObject Destaque, SceneObject Botao) ComDestaque(SceneObject pai, string nome, string nomeDoDestaque, string rotulo, Color cor, float x, Action acao)
    {
        // Made before the button so that it lies behind it, and 24 larger each way, which leaves a
        // rim of 12 on every side. The two are siblings, so hiding the highlight leaves the button
        // visible and clickable.
        var destaque = pai.Panel(nomeDoDestaque, Paleta.Ouro).At(x, -40, 220, 120);
        var botao = pai.Button(nome, rotulo, color: cor, fontSize: 32).At(x, -40, 196, 96);
        botao.OnClick.AddListener(acao, acao.Method.Name);
        return (destaque, botao.Owner);
    }
}
