using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Dictation 10: hear a word, tap its object in the bedroom; eleven rounds. The bed is drawn under
/// the things on it, so a tap on its clear parts reaches them.
/// </summary>
public sealed class Game10DicRed : JogoDeToqueRed
{
    public const int Objetos = 11;
    public const float Limiar = 0.1f;

    public List<AudioClip> audios = new();
    public SceneObject btCama = null!;

    public Game10DicRed() : base(Objetos) { }

    protected override IReadOnlyList<AudioClip> Perguntas => audios;

    protected override void Prepara() => LimiarDeToque(btCama, Limiar);

    public void chamaClickObjeto(int numObjeto) => StartRoutine(clickObjeto(numObjeto));
}
