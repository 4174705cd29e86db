using App.Games.Shared;
using Engine;

namespace App.Games.Blue;

/// <summary>
/// The Blue Challenges whose pieces drop onto slots: the kit's drop check, a placed piece frozen on
/// its slot, and the Blue end. Each Challenge says only its right rule and what a right drop does.
/// </summary>
public abstract class DesafioDeEncaixeAzul : EncaixeNoColisor
{
    public const string Fim = "ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU";

    /// <summary>A placed piece sits on its slot, frozen: its drag behaviour off.</summary>
    protected static void Encaixa(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.Position = casa.Position;
        arrasto.Enabled = false;
    }

    protected override void Termina() => BlueGames.Conclui(this, Fim);
}
