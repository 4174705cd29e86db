using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Challenge 4: tidying a room. The room's own pieces decide which actions are right and report
/// each right one here; the fourth shows the tidied room and ends the game. Nothing here judges a
/// wrong action: the room returns a misplaced thing silently.
/// </summary>
public sealed class Game4Cha : Component
{
    public const int Acoes = 4;
    public const float AntesDoSom = 1f, DepoisDoSom = 1f, NoQuartoArrumado = 8f;

    public int acertos;
    /// <summary>The right clip; <see cref="acErro"/> is never played.</summary>
    public AudioClip? acAcerto, acErro;
    public AudioSource? tocador;
    public SceneObject? fundoEspera;
    /// <summary>The tidied room, shown at the end.</summary>
    public SceneObject? quartoArrumado;

    /// <summary>Called by the room for every right action.</summary>
    public void testaAcerto() => StartRoutine(Testa(++acertos));

    private IEnumerator<Wait> Testa(int acerto)
    {
        Kit.Bloqueia(fundoEspera, true);
        yield return Wait.Seconds(AntesDoSom);
        Kit.Toca(tocador, acAcerto);
        yield return Wait.Seconds(DepoisDoSom);
        Kit.Bloqueia(fundoEspera, false);
        // Only the fourth action ends the game: a fifth report is praised and changes nothing.
        if (acerto != Acoes) yield break;
        Kit.Bloqueia(fundoEspera, true);
        quartoArrumado?.SetActive(true);
        yield return Wait.Seconds(NoQuartoArrumado);
        BlueGames.Conclui(this);
    }
}
