using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Dictation 7: hear a word, tap its object; five rounds. The hose winds over the garden, so only
/// its solid parts take a tap.
/// </summary>
public sealed class Game7DicRed : JogoDeToqueRed
{
    public const int Objetos = 5;
    public const float Limiar = 0.5f;

    public List<AudioClip> audios = new();
    public SceneObject btMangueira = null!;

    public Game7DicRed() : base(Objetos) { }

    protected override IReadOnlyList<AudioClip> Perguntas => audios;

    protected override void Prepara() => LimiarDeToque(btMangueira, Limiar);

    public void chamaClickObjeto(int numObjeto) => StartRoutine(clickObjeto(numObjeto));
}
