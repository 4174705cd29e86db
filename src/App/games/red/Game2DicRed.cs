using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Dictation 2: numbered pillows keep falling down the screen and coming back at the top; a clip
/// names one, the child taps it; a right pillow plays its animation and loses its picture. Sixteen
/// rounds, one a pillow.
/// </summary>
public sealed class Game2DicRed : Component
{
    public const int Travesseiros = 16;
    public const float Gravidade = 10f;
    /// <summary>The right and wrong clips hold the screen this long, whatever their length.</summary>
    public const float EsperaDaResposta = 2f;
    public const string TagRandomizar = "randomizar";
    public const string Acerto = "acerto", Erro = "erro", Pergunta = "pergunta";

    private SceneObject[] objetos = [];
    public AudioSource tocador = null!;
    public AudioClip acAcerto = null!;
    public AudioClip acErro = null!;
    /// <summary>The falling objects, each with a 2D body.</summary>
    public SceneObject[] exercicios = [];
    /// <summary>The question clip of each pillow number.</summary>
    public AudioClip[] acExercicios = [];
    private readonly Rodadas _rodadas = new(Travesseiros);
    private int idRodada;
    public SceneObject fundoEspera = null!;

    /// <summary>The round order: round r asks for the pillow <c>numSort[r]</c>.</summary>
    public IReadOnlyList<int> numSort => _rodadas.Ordem;

    /// <summary>Right taps so far, which is the current round.</summary>
    public int rodadas => _rodadas.Indice;

    protected override void OnStart()
    {
        _rodadas.Embaralha();
        Randomizar.randomizaGO(exercicios);
        if (exercicios.Length > 0) exercicios[0].SetActive(true);
        // Only this game's objects: the park below may tag its own.
        objetos = Owner.Scene.AllObjects().Where(o => o.Tag == TagRandomizar).ToArray();
        Randomizar.randomizaGO(objetos);
        foreach (var e in exercicios)
            if (e.Get<Rigidbody2D>() is { } corpo) corpo.GravityScale = Gravidade;
        StartRoutine(tocaSom(Pergunta));
    }

    /// <summary>Bound to each pillow's tap with its number, ahead of <see cref="testaAcerto"/>.</summary>
    public void setaId(int id) => idRodada = id;

    /// <summary>Bound to each pillow's tap with the pillow itself.</summary>
    public void testaAcerto(SceneObject travesseiro)
    {
        Log.Info($"Game2DicRed: {idRodada} tocado, {_rodadas.Atual} pedido");
        if (_rodadas.Certo(idRodada))
        {
            Log.Info("acerto");
            if (travesseiro.Children.FirstOrDefault()?.Get<Animator>() is { } anima) anima.Enabled = true;
            if (travesseiro.Get<Image>() is { } imagem) imagem.Enabled = false;
            StartRoutine(tocaSom(Acerto));
        }
        else
        {
            Log.Info("erro");
            StartRoutine(tocaSom(Erro));
        }
    }

    /// <summary>Asks the current pillow again; bound to the repeat control.</summary>
    public void chamaRodada() => StartRoutine(tocaSom(Pergunta));

    public void tocaPergunta() => StartRoutine(tocaSom(Pergunta));

    public IEnumerator<Wait> tocaSom(string qualsom)
    {
        switch (qualsom)
        {
            case Acerto:
                Kit.Bloqueia(fundoEspera, true);
                Kit.Toca(tocador, acAcerto);
                yield return Wait.Seconds(EsperaDaResposta);
                Kit.Bloqueia(fundoEspera, false);
                if (_rodadas.Avanca()) StartRoutine(tocaSom(Pergunta));
                else acabaJogo();
                break;
            case Erro:
                Kit.Bloqueia(fundoEspera, true);
                Kit.Toca(tocador, acErro);
                yield return Wait.Seconds(EsperaDaResposta);
                Kit.Bloqueia(fundoEspera, false);
                break;
            default:
                var clip = acExercicios.ElementAtOrDefault(_rodadas.Atual);
                Kit.Toca(tocador, clip);
                Kit.Bloqueia(fundoEspera, true);
                yield return Kit.Espera(clip);
                Kit.Bloqueia(fundoEspera, false);
                break;
        }
    }

    private void acabaJogo() => RedGames.Conclui(this, "Game2DicRed: fim");

    /// <summary>The content a builder gave the game, checked so a scene that could not be won fails as it is built.</summary>
    public void Confere()
    {
        var falhas = new List<string>();
        if (acExercicios.Length != Travesseiros || acExercicios.Any(c => c is null)) falhas.Add($"{acExercicios.Length} question clips for {Travesseiros} pillows");
        if (exercicios.Length == 0 || exercicios.Any(e => e?.Get<Rigidbody2D>() is null)) falhas.Add("a falling object without a 2D body");
        if (acAcerto is null || acErro is null) falhas.Add("the right and the wrong clip are not both given");
        if (fundoEspera is null || tocador is null) falhas.Add("no blocker or no audio source");
        ConteudoConferido.Exige(Owner.Scene.Name, falhas.Select(f => "Game2DicRed: " + f));
    }
}
