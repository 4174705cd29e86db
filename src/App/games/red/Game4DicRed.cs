using App.Common.Shuffles;
using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Dictation 4: hear a word and then the "yes" that invites the tap, tap its object; five rounds.
/// The objects change places along their row at the start, each keeping its own height.
/// </summary>
public sealed class Game4DicRed : JogoDeToqueRed
{
    public const int Objetos = 5;

    public List<AudioClip> audios = new();
    public List<SceneObject> bts = new();
    /// <summary>Said after every question, also when it is asked again.</summary>
    public AudioClip somYes = null!;

    public Game4DicRed() : base(Objetos) { }

    protected override IReadOnlyList<AudioClip> Perguntas => audios;

    protected override AudioClip? DepoisDaPergunta => somYes;

    protected override void Prepara() => Randomizar.randomizaListGoSoX(bts);

    public void chamaClickObjeto(int numObjeto) => StartRoutine(clickObjeto(numObjeto));

    protected override IEnumerable<string> Falhas()
    {
        foreach (var f in base.Falhas()) yield return f;
        if (somYes is null) yield return "no clip after the question";
        if (bts.Count != Objetos) yield return $"{bts.Count} objects for {Objetos} rounds";
    }
}
