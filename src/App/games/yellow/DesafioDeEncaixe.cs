using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// The controller the Yellow drag-to-slot Challenges share: the pieces' homes at the start, the
/// answer a piece reports, the wrong answer (the error clip, no blocker, nothing lost) and the
/// one finish. Each Challenge says only what its right answer does and how many end it.
/// </summary>
public abstract class DesafioDeEncaixe : Component
{
    public int rodadaAtual;
    public int acertos;
    public int erros;
    public bool estaTocando;
    public SceneObject fundoEspera = null!;
    public AudioClip acAcerto = null!;
    public AudioClip acErro = null!;
    public AudioSource tocador = null!;
    public bool podeJogar = true;
    public SceneObject[] objetos = [];

    /// <summary>The right answers that end the game.</summary>
    public abstract int Meta { get; }

    protected override void OnCreate()
    {
        AntesDasCasas();
        foreach (var peca in Pecas()) peca.NotaCasa();
        DepoisDasCasas();
    }

    /// <summary>Start steps of a Challenge that come before the pieces' homes are noted.</summary>
    protected virtual void AntesDasCasas() { }

    /// <summary>Start steps of a Challenge that need the pieces' homes noted.</summary>
    protected virtual void DepoisDasCasas() { }

    internal IEnumerable<PecaDeEncaixe> Pecas() =>
        objetos.Select(o => o?.Get<PecaDeEncaixe>()).OfType<PecaDeEncaixe>();

    /// <summary>A piece's verdict: "acertou" is a right answer, any other text a wrong one.</summary>
    public void testarAcerto(string status) => Responde(status == "acertou" ? "acerto" : "erro");

    /// <summary>
    /// Asks for a question clip that these games have not got: it runs the wrong answer, so no
    /// scene binds it to a repeat control.
    /// </summary>
    public void tocarSom() => Responde("tocaAudioPergunta");

    public void acabaJogo() => YellowGames.Conclui(this, "acabou");

    private void Responde(string resposta) =>
        StartRoutine(resposta == "acerto" ? Acertou(++acertos) : Errou());

    /// <summary>
    /// The Challenge's right-answer routine for the <paramref name="acerto"/>-th right answer. Each
    /// routine judges the end by its own count, so in the games without a blocker two drops close
    /// together still end the game once, from the last one.
    /// </summary>
    protected abstract IEnumerator<Wait> Acertou(int acerto);

    private IEnumerator<Wait> Errou()
    {
        Game.Log.Info("ERRADOOOOOOOOOOOOOOOOOO");
        erros++;
        // Two one-shots at once sound as one louder error clip.
        Kit.Toca(tocador, acErro, 1f);
        Kit.Toca(tocador, acErro, 0.3f);
        yield return Kit.Espera(acErro);
    }

    protected void Bloqueia(bool ligado) => Kit.Bloqueia(fundoEspera, ligado);

    /// <summary>"ACABOU" and the one finish.</summary>
    protected void Fim()
    {
        Game.Log.Info("ACABOU");
        acabaJogo();
    }
}
