using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Dictation 6: hear a question, tap the object that answers it; ten rounds. An object's name
/// carries the question it answers (third character from the end) and its answer clip (the last):
/// a right tap says the answer before the praise.
/// </summary>
public sealed class Game6DicRed : JogoDeToqueRed
{
    public const int Questoes = 10;
    /// <summary>Where an object's name carries the question it answers, counted from the end.</summary>
    public const int PosicaoDaPergunta = 3;

    public List<AudioClip> audiosPergunta = new();
    public List<AudioClip> audiosResposta = new();

    public Game6DicRed() : base(Questoes) { }

    protected override IReadOnlyList<AudioClip> Perguntas => audiosPergunta;

    /// <summary>Bound to each object's button with the object itself.</summary>
    public void chamaClickObjeto(SceneObject objeto)
    {
        var nome = objeto?.Name;
        var pergunta = Kit.DigitoDoFim(Game, nome, PosicaoDaPergunta);
        var resposta = Kit.DigitoFinal(Game, nome);
        StartRoutine(clickObjeto(pergunta, resposta is { } d ? audiosResposta.ElementAtOrDefault(d) : null));
    }

    protected override IEnumerable<string> Falhas()
    {
        foreach (var f in base.Falhas()) yield return f;
        if (audiosResposta.Count != Questoes) yield return $"{audiosResposta.Count} answer clips for {Questoes} questions";
    }
}
