using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 8, dot to dot: the child taps the dots in order; each right tap makes the next line
/// grow from one dot to the next, turns it, the dot reached and its letter red and says the letter.
/// The first line draws itself after the first letter; the eighth line ends the game.
/// </summary>
public sealed class Game8ChaRed : Component
{
    public const int Linhas = 8;
    /// <summary>How much of a line each step draws; a step a frame.</summary>
    public const float Passo = 0.02f;
    public const float EsperaDoPasso = 0.002f;
    public const float EsperaInicial = 1f;
    public static readonly Color Vermelho = new(1, 0, 0);

    /// <summary>Line k joins dot k to dot k+1 and is drawn by raising its fill amount from 0 to 1.</summary>
    public List<Image> linhas = new();
    /// <summary>The dots, in order.</summary>
    public List<Image> pontos = new();
    /// <summary>The letter beside each dot.</summary>
    public List<Label> letras = new();
    private int _rodada;
    public AudioClip somAcerto = null!;
    public AudioClip somErro = null!;
    public SceneObject TelaBloqueio = null!;
    public Image? ponto1;
    /// <summary>The clip of each dot's letter.</summary>
    public List<AudioClip> audioLetras = new();

    /// <summary>The line to be drawn next.</summary>
    public int rodada => _rodada;

    private AudioSource? Fonte => Owner.Get<AudioSource>();

    protected override void OnStart() => StartRoutine(inicia());

    /// <summary>Bound to each dot's button with the number of the line its tap asks for.</summary>
    public void chamaClicouPonto(int numLinha) => StartRoutine(clicouPonto(numLinha));

    private IEnumerator<Wait> inicia()
    {
        // Up from the very start: a tap during the first letter would otherwise draw the first line a second time.
        Kit.Bloqueia(TelaBloqueio, true);
        yield return Wait.Seconds(EsperaInicial);
        Pinta(0);
        yield return Kit.TocaEEspera(Fonte, audioLetras.ElementAtOrDefault(0));
        StartRoutine(clicouPonto(0));
    }

    private IEnumerator<Wait> clicouPonto(int numLinha)
    {
        Kit.Bloqueia(TelaBloqueio, true);
        if (numLinha != _rodada)
        {
            yield return Kit.TocaEEspera(Fonte, somErro);
            Kit.Bloqueia(TelaBloqueio, false);
            yield break;
        }
        // The blocker stays up while the line draws itself.
        StartRoutine(apareceLinha(numLinha));
    }

    private IEnumerator<Wait> apareceLinha(int numLinha)
    {
        var linha = linhas.ElementAtOrDefault(numLinha);
        while (linha != null && linha.FillAmount < 1)
        {
            yield return Wait.Seconds(EsperaDoPasso);
            linha.FillAmount += Passo;
        }
        if (linha != null) linha.Color = Vermelho;
        if (_rodada < Linhas - 1)
        {
            Pinta(numLinha + 1);
            _rodada += 1;
            yield return Kit.TocaEEspera(Fonte, audioLetras.ElementAtOrDefault(numLinha + 1));
            Kit.Bloqueia(TelaBloqueio, false);
            yield break;
        }
        yield return Kit.TocaEEspera(Fonte, somAcerto);
        RedGames.Conclui(this, "Game8ChaRed: fim");
    }

    /// <summary>A dot and its letter turn red.</summary>
    private void Pinta(int ponto)
    {
        if (pontos.ElementAtOrDefault(ponto) is { } p) p.Color = Vermelho;
        if (letras.ElementAtOrDefault(ponto) is { } l) l.Color = Vermelho;
    }

    /// <summary>The content a builder gave the game, checked so a scene that could not be won fails as it is built.</summary>
    public void Confere()
    {
        var falhas = new List<string>();
        if (linhas.Count != Linhas) falhas.Add($"{linhas.Count} lines for {Linhas}");
        if (pontos.Count != Linhas + 1 || letras.Count != Linhas + 1 || audioLetras.Count != Linhas + 1)
            falhas.Add($"{pontos.Count} dots, {letras.Count} letters and {audioLetras.Count} letter clips for {Linhas + 1} dots");
        if (linhas.Any(l => l.FillAmount != 0)) falhas.Add("a line is drawn before the game starts");
        if (somAcerto is null || somErro is null || TelaBloqueio is null) falhas.Add("no right clip, wrong clip or blocker");
        ConteudoConferido.Exige(Owner.Scene.Name, falhas.Select(f => "Game8ChaRed: " + f));
    }
}
