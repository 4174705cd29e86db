using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Challenge 2: hear a word, tap its object; five rounds. The objects are cut-out pictures, so a tap
/// on their clear parts reaches what lies behind.
/// </summary>
public sealed class Game2ChaRed : JogoDeToqueRed
{
    public const int Objetos = 5;
    public const float Limiar = 0.1f;

    public List<AudioClip> audios = new();
    public List<SceneObject> bts = new();

    public Game2ChaRed() : base(Objetos) { }

    protected override IReadOnlyList<AudioClip> Perguntas => audios;

    protected override void Prepara()
    {
        foreach (var bt in bts) LimiarDeToque(bt, Limiar);
    }

    public void chamaClickObjeto(int numObjeto) => StartRoutine(clickObjeto(numObjeto));
}
