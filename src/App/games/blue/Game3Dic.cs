using App.Games.Shared;
using Engine;

namespace App.Games.Blue;

/// <summary>
/// Dictation 3: five screens, each with its prompt, a frame and answer pictures; the right picture
/// on the frame shows what comes with it and, 2 s later, the next screen.
/// </summary>
public sealed class Game3Dic : DitadoDeMoldura
{
    /// <summary>Influences nothing.</summary>
    public int pontos;
    /// <summary>The answer pictures of each round.</summary>
    public SceneObject[] alternativas = [];
    /// <summary>The right pictures' places (the frames) of each round.</summary>
    public SceneObject[] imagensCertas = [];

    protected override void OnStart()
    {
        // The whole first round shows, not its screen alone: a scene that left its pictures hidden
        // would otherwise start with nothing to drag.
        MostraRodada(0, true);
        EmbaralhaOsSorteados();
    }

    public override IEnumerator<Wait> tocaSom(string qualsom) => qualsom == "acerto" ? Acerto() : Erro();

    private IEnumerator<Wait> Acerto()
    {
        Bloqueia(true);
        Kit.Toca(tocador, acAcerto);
        yield return Wait.Seconds(2);
        rodadas++;
        acertos++;
        if (acertos >= Meta)
        {
            Log.Info("fim do ditado");
            yield return Wait.Seconds(2);
            BlueGames.Conclui(this, "ACABOU");
            yield break;
        }
        MostraRodada(rodadas - 1, false);
        MostraRodada(rodadas, true);
        Bloqueia(false);
    }

    private void MostraRodada(int r, bool ligada)
    {
        foreach (var lista in new[] { exercicios, alternativas, imagensCertas })
            if (r < lista.Length) lista[r]?.SetActive(ligada);
    }
}
