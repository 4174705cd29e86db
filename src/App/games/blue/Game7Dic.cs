using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using App.Worlds.Adventure;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Dictation 7: a clip names the word of each screen; its picture dragged onto the frame of that
/// name fills the frame. Five screens.
/// </summary>
public sealed class Game7Dic : DitadoDeMoldura
{
    /// <summary>The frames, on the board through every screen.</summary>
    public SceneObject[] objsMolda = [];
    /// <summary>The question of each round.</summary>
    public AudioClip[] audiosJogo = [];
    /// <summary>A decoration that vanishes while a right answer is shown.</summary>
    public SceneObject PaiLapiz = null!;
    /// <summary>The picture of a filled frame.</summary>
    public Texture MolduraPreenchida = null!;

    protected override void OnStart()
    {
        Randomizar.randomizaGO(objsMolda);
        exercicios[0].SetActive(true);
        EmbaralhaOsSorteados();
        tocaPergunta();
    }

    public void tocaPergunta() => ChamaTocaSom("pergunta");

    public override IEnumerator<Wait> tocaSom(string qualsom) => qualsom switch
    {
        "acerto" => Acerto(),
        "erro" => Errado(),
        _ => Pergunta(),
    };

    private IEnumerator<Wait> Pergunta()
    {
        if (rodadas >= audiosJogo.Length) yield break;
        Bloqueia(true);
        yield return Kit.TocaEEspera(tocador, audiosJogo[rodadas]);
        Bloqueia(false);
    }

    private IEnumerator<Wait> Acerto()
    {
        Bloqueia(true);
        PaiLapiz.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(1);
        if (EstaticosKV.MolduraG7 is { IsAlive: true } moldura) moldura.Texture = MolduraPreenchida;
        yield return Kit.TocaEEspera(tocador, acAcerto);
        acertos++;
        rodadas++;
        if (acertos >= Meta)
        {
            // The blocker stays up: nothing is left to drag while the game ends.
            yield return Wait.Seconds(3);
            BlueGames.Conclui(this, "ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU");
            yield break;
        }
        Bloqueia(false);
        exercicios[rodadas].SetActive(true);
        exercicios[rodadas - 1].SetActive(false);
        PaiLapiz.LocalScale = Vector3.One;
        yield return Wait.Run(Pergunta());
    }

    private IEnumerator<Wait> Errado()
    {
        yield return Wait.Run(Erro());
        erros++;
    }
}
