using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// A Red listen-and-tap game: a clip names one of the objects on the screen, the child taps it; a
/// right tap sounds the praise and asks the next clip, a wrong one sounds the error and leaves the
/// same object to find, without asking again. After the last round the park's hook ends the game.
/// The games differ in their clips, how a tap says what was chosen, a clip after the question or
/// before the praise, and what they set up at the start; each says that and nothing more.
/// </summary>
public abstract class JogoDeToqueRed : Component
{
    public AudioClip somAcerto = null!;
    public AudioClip somErro = null!;
    public SceneObject telaBloqueio = null!;

    /// <param name="rodadas">Rounds of the game, one an object; the game ends after as many right taps.</param>
    protected JogoDeToqueRed(int rodadas) => Rodadas = new Rodadas(rodadas);

    protected Rodadas Rodadas { get; }

    /// <summary>The round order: round r asks for the object <c>sortRodada[r]</c>.</summary>
    public IReadOnlyList<int> sortRodada => Rodadas.Ordem;

    /// <summary>Right taps so far, which is also the place of the round being asked.</summary>
    public int contRodada => Rodadas.Indice;

    /// <summary>The question clips; clip k names the object k.</summary>
    protected abstract IReadOnlyList<AudioClip> Perguntas { get; }

    /// <summary>A clip said after every question, before the child may tap; none unless the game has one.</summary>
    protected virtual AudioClip? DepoisDaPergunta => null;

    /// <summary>What the game sets up at its start besides the round order.</summary>
    protected virtual void Prepara() { }

    protected AudioSource? Fonte => Owner.Get<AudioSource>();

    /// <summary>Taps on the object's picture where it is more transparent than <paramref name="limiar"/> pass through it.</summary>
    protected static void LimiarDeToque(SceneObject? objeto, float limiar)
    {
        if (objeto?.Get<Image>() is { } imagem) imagem.AlphaHitThreshold = limiar;
    }

    protected override void OnStart()
    {
        Rodadas.Embaralha();
        Prepara();
        StartRoutine(chamaRodada());
    }

    /// <summary>Asks the current round's question again; bound to the repeat control.</summary>
    public void repetir() => StartRoutine(chamaRodada());

    private IEnumerator<Wait> chamaRodada()
    {
        Kit.Bloqueia(telaBloqueio, true);
        yield return Kit.TocaEEspera(Fonte, Perguntas.ElementAtOrDefault(Rodadas.Atual));
        if (DepoisDaPergunta is { } depois) yield return Kit.TocaEEspera(Fonte, depois);
        Kit.Bloqueia(telaBloqueio, false);
    }

    /// <summary>
    /// Judges a tap on the object <paramref name="numObjeto"/> (null: a tap that says no object, a miss);
    /// a right tap says <paramref name="resposta"/>, when given, before the praise.
    /// </summary>
    protected IEnumerator<Wait> clickObjeto(int? numObjeto, AudioClip? resposta = null)
    {
        Kit.Bloqueia(telaBloqueio, true);
        if (numObjeto is { } k && Rodadas.Certo(k))
        {
            if (resposta != null) yield return Kit.TocaEEspera(Fonte, resposta);
            yield return Kit.TocaEEspera(Fonte, somAcerto);
            if (Rodadas.Avanca()) StartRoutine(chamaRodada());
            // The blocker stays up until the park takes the scene away.
            else RedGames.Conclui(this, GetType().Name + ": fim");
            yield break;
        }
        yield return Kit.TocaEEspera(Fonte, somErro);
        Kit.Bloqueia(telaBloqueio, false);
    }

    /// <summary>
    /// The content a builder gave the game, checked so a scene that could not be won fails as it is
    /// built: one question clip a round, and the right and wrong clips and the blocker given.
    /// </summary>
    public void Confere() => ConteudoConferido.Exige(Owner.Scene.Name, Falhas().Select(f => GetType().Name + ": " + f));

    protected virtual IEnumerable<string> Falhas()
    {
        if (Perguntas.Count != Rodadas.Quantas) yield return $"{Perguntas.Count} question clips for {Rodadas.Quantas} rounds";
        if (Perguntas.Any(p => p is null)) yield return "a question clip is missing";
        if (somAcerto is null || somErro is null) yield return "the right and the wrong clip are not both given";
        if (telaBloqueio is null) yield return "no blocker";
    }
}
