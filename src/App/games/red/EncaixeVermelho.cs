using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// The Red games whose pieces are dragged onto slots: the kit's drop check, how a placed piece
/// settles in its slot, the digits the names carry and the Red end. Each game says its right rule
/// and what a right drop does.
/// </summary>
public abstract class EncaixeVermelho : EncaixeNoColisor
{
    /// <summary>The game's own clips: the pieces' words, or the questions of a dictation.</summary>
    public AudioClip[] audios = [];
    /// <summary>
    /// A placed piece becomes its slot's child and shows centred inside it, at the game's scale, with
    /// its drag switched off. The piece has already jumped home when its drop is reported, so keeping
    /// where it stood would leave it there, outside the slot.
    /// </summary>
    protected static void Encaixa(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa, float escala)
    {
        bt.SetParent(casa);
        bt.Position = casa.Position;
        bt.LocalScale = new System.Numerics.Vector3(escala, escala, escala);
        arrasto.Enabled = false;
    }

    /// <summary>
    /// The digit a name carries <paramref name="doFim"/> characters from its end (1: the last); a
    /// name without a digit there is a logged miss.
    /// </summary>
    protected int? Digito(SceneObject bt, int doFim) => Kit.DigitoDoFim(Game, bt.Name, doFim);

    protected AudioClip? Audio(int? i) => i is { } k && k >= 0 && k < audios.Length ? audios[k] : null;

    protected override void Termina() => RedGames.Conclui(this, GetType().Name + ": won");
}
