using Engine;

namespace App.Worlds.Yellow;

/// <summary>The close control of a game over a series world: back to the world without a mark, its tap area shown again.</summary>
public sealed class fechaDidatico : Component
{
    public void fecharAtividade() => Fecha(this);

    /// <summary>The steps of the close, shared with <see cref="tiraEleMesmo"/>'s Red Book branch.</summary>
    internal static void Fecha(Component host)
    {
        host.Log.Info("CenaChamada: " + host.Game.Prefs.GetString(Shared.ChavesDosMundos.CenaChamada));
        host.StartRoutine(controleGeralAdvLV.reiniciaAdventureLV());
        // The Red world's tap area; gone with its world, it reads as absent.
        Red.adventureRedBook.areaCliqueOBJ?.Owner.SetActive(true);
    }
}
