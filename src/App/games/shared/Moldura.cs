using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// The parts of a game scene that <see cref="MolduraDeJogo"/> builds: what the game's content goes
/// in, the controller's object with its audio source, the blocker and the close control, and the
/// book's shared right and wrong clips.
/// </summary>
public sealed class Moldura
{
    public required SceneObject Canvas { get; init; }
    /// <summary>Full screen, under the blocker: the pictures, pieces, slots and answer controls.</summary>
    public required SceneObject Conteudo { get; init; }
    /// <summary>The object the controller goes on; its audio source plays the game's clips.</summary>
    public required SceneObject Controle { get; init; }
    public required AudioSource Fonte { get; init; }
    /// <summary>Swallows every tap while active; hidden at the start.</summary>
    public required SceneObject Bloqueio { get; init; }
    /// <summary>Above the blocker, so a child can always leave.</summary>
    public required Button Fechar { get; init; }
    public required AudioClip Acerto { get; init; }
    public required AudioClip Erro { get; init; }
    public required Label Instrucao { get; init; }

    /// <summary>
    /// A control that asks the question again, under the blocker (so it waits while a clip sounds).
    /// Games bind it only where there is a question to repeat.
    /// </summary>
    public Button Repete(string nome)
    {
        var botao = Conteudo.Button(nome, "♪ ↻", color: new Color(0.98f, 0.62f, 0.18f), fontSize: 34);
        botao.Owner.At(-560, 300, 110, 80);
        return botao;
    }
}
