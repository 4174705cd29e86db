using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 4: nine words in a queue; the word asked is the head, a missed word goes to the back
/// and a right tap takes the word and its button away.
/// </summary>
public sealed class Game4Dic_Principal : DitadoDeToque
{
    public const int Palavras = 9;

    public SceneObject BtSom = null!;
    /// <summary>Stays 0: the word asked is always the head of the queue.</summary>
    public int contRodada;
    /// <summary>The clip numbers 1 to 9, each once, given by the scene; the head is the word asked.</summary>
    public List<int> sortRodada = new();

    public Game4Dic_Principal() : base(Palavras) { }

    /// <summary>Right taps so far.</summary>
    public int acerto => Rodadas.Indice;

    protected override SceneObject? Repeticao => BtSom;

    protected override void Embaralha() => Randomizar.randomizaNumeroList(sortRodada);

    private int? Cabeca => sortRodada.Count > 0 ? sortRodada[0] : null;

    protected override AudioClip? SomDaVez => Cabeca is { } n ? sons.ElementAtOrDefault(n - 1) : null;

    protected override bool Julga(int id)
    {
        var som = SomDaVez;
        Log.Info($"id {id} som {som?.Name} contR {contRodada}");
        // The queue says which word was asked. The clip's name carries the same number when the
        // scene is made right; a name that does not is only logged, so the child is judged fairly.
        if (Kit.DigitoFinal(Game, som?.Name) is { } digito && digito != Cabeca)
            Log.Info($"jogo: \"{som?.Name}\" termina em {digito}, mas a palavra pedida é a {Cabeca}");
        return id == Cabeca;
    }

    protected override void Marca(int id)
    {
        bts.ElementAtOrDefault(id - 1)?.SetActive(false);
        sortRodada.RemoveAt(0);
    }

    protected override void Errou()
    {
        if (Cabeca is not { } n) return;
        sortRodada.Add(n);
        sortRodada.RemoveAt(0);
    }

    protected override IEnumerable<string> Falhas()
    {
        foreach (var f in base.Falhas()) yield return f;
        if (!sortRodada.Order().SequenceEqual(Enumerable.Range(1, Palavras)))
            yield return $"the queue holds {string.Join(",", sortRodada)}, not the clip numbers 1 to {Palavras} once each";
        for (int n = 1; n <= sons.Count; n++)
            if (!(sons[n - 1]?.Name is { Length: > 0 } nome && nome[^1] == (char)('0' + n)))
                yield return $"clip {n} is named \"{sons[n - 1]?.Name}\", which does not end in {n}";
    }
}
