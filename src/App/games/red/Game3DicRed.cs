using Engine.Audio;

namespace App.Games.Red;

/// <summary>Dictation 3: hear a word, tap its object; five rounds.</summary>
public sealed class Game3DicRed : JogoDeToqueRed
{
    public const int Objetos = 5;

    /// <summary>Clip k names the object whose button passes k.</summary>
    public List<AudioClip> audios = new();

    public Game3DicRed() : base(Objetos) { }

    protected override IReadOnlyList<AudioClip> Perguntas => audios;

    /// <summary>Bound to each object's button with its number.</summary>
    public void chamaClickObjeto(int numObjeto) => StartRoutine(clickObjeto(numObjeto));
}
