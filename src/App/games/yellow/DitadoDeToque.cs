using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// A listen-and-tap dictation: the game says a word, the child taps that word's button; a right tap
/// marks the button and moves on, a wrong one sounds the error and asks the same word again. The
/// games differ only in how many words they have, how a right tap is marked and, for the one that
/// keeps its words in a queue, which word comes next; each says that and nothing more.
/// </summary>
public abstract class DitadoDeToque : Component
{
    /// <summary>Word clips; word i is <c>sons[i]</c> (in the queue game, clip number n is <c>sons[n − 1]</c>).</summary>
    public List<AudioClip> sons = new();
    /// <summary>The word buttons.</summary>
    public SceneObject[] bts = [];
    /// <summary>[0] the right clip, [1] the wrong clip.</summary>
    public AudioClip[] acertoErro = [];
    public SceneObject telaBloqueio = null!;

    public const float Folga = 0.5f;
    public const int Acerto = 0, Erro = 1;

    /// <param name="palavras">Right taps that win the game, one a word.</param>
    protected DitadoDeToque(int palavras) => Rodadas = new Rodadas(palavras);

    /// <summary>The words still to win and the count of those won.</summary>
    protected Rodadas Rodadas { get; }

    /// <summary>The control that asks the word again; each game names its own.</summary>
    protected abstract SceneObject? Repeticao { get; }

    /// <summary>The clip of the word being asked.</summary>
    protected virtual AudioClip? SomDaVez => Rodadas.Acabou ? null : sons.ElementAtOrDefault(Rodadas.Atual);

    /// <summary>Whether the button bound to <paramref name="id"/> names the word being asked.</summary>
    protected virtual bool Julga(int id) => Rodadas.Certo(id);

    protected virtual void Embaralha() => Rodadas.Embaralha();

    /// <summary>Marks the button of a right tap (before the round moves on).</summary>
    protected abstract void Marca(int id);

    /// <summary>What a wrong tap changes besides sounding the error: nothing, unless the game says so.</summary>
    protected virtual void Errou() { }

    protected AudioSource? Fonte => Owner.Get<AudioSource>();

    protected override void OnCreate()
    {
        Embaralha();
        StartRoutine(tocaSom());
    }

    /// <summary>Asks the word again; bound to the repeat control.</summary>
    public void chamaRodada() => StartRoutine(tocaSom());

    /// <summary>Bound to each word button with that button's number.</summary>
    public void testaAcerto(int id) => StartRoutine(acertoOuErro(Julga(id) ? Acerto : Erro, id));

    public void finaliza() => YellowGames.Conclui(this, "acaboo");

    private IEnumerator<Wait> tocaSom()
    {
        Kit.Bloqueia(telaBloqueio, true, Repeticao);
        yield return Kit.TocaEEspera(Fonte, SomDaVez, Folga);
        Kit.Bloqueia(telaBloqueio, false, Repeticao);
    }

    private IEnumerator<Wait> acertoOuErro(int qual, int id)
    {
        Kit.Bloqueia(telaBloqueio, true, Repeticao);
        yield return Kit.TocaEEspera(Fonte, acertoErro.ElementAtOrDefault(qual), Folga);
        if (qual == Acerto)
        {
            Marca(id);
            Rodadas.Avanca();
        }
        else Errou();

        if (Rodadas.Acabou)
        {
            // The blocker stays up until the world takes the scene away.
            finaliza();
            yield break;
        }
        Kit.Bloqueia(telaBloqueio, false, Repeticao);
        StartRoutine(tocaSom());
    }

    /// <summary>
    /// Checks the content a builder gave the game, so a scene that could not be won fails when it is
    /// built, never while a child plays it.
    /// </summary>
    public void Confere()
    {
        ConteudoConferido.Exige(Owner.Scene.Name, Falhas().Select(f => GetType().Name + ": " + f));
    }

    protected virtual IEnumerable<string> Falhas()
    {
        int n = Rodadas.Quantas;
        if (sons.Count != n) yield return $"{sons.Count} word clips for {n} words";
        if (bts.Length != n) yield return $"{bts.Length} word buttons for {n} words";
        // A child plays from the captions: the word a clip shows is the word its button shows.
        for (int i = 0; i < Math.Min(sons.Count, bts.Length); i++)
        {
            var mostra = bts[i]?.GetInChildren<Label>(includeInactive: true)?.Text;
            if (sons[i]?.Caption != mostra)
                yield return $"clip {i} shows \"{sons[i]?.Caption}\" but its button shows \"{mostra}\"";
        }
        if (acertoErro.Length != 2 || acertoErro.Any(c => c is null)) yield return "the right and the wrong clip are not both given";
        if (telaBloqueio is null) yield return "no blocker";
        if (Repeticao is null) yield return "no repeat control";
    }

    /// <summary>A list of marks with one per word.</summary>
    protected IEnumerable<string> UmPorPalavra(string campo, SceneObject?[] marcas)
    {
        if (marcas.Length != Rodadas.Quantas || marcas.Any(m => m is null))
            yield return $"{campo} holds {marcas.Length} marks for {Rodadas.Quantas} words";
    }
}
