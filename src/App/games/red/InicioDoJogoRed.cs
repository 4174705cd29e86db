using App.Worlds.Red;
using Engine;

namespace App.Games.Red;

/// <summary>Notes the time a Red game became active; the park's hook reads it as the result's start.</summary>
public sealed class InicioDoJogoRed : Component
{
    protected override void OnStart()
    {
        Game.Prefs.SetString(adventureRedBook.HoraInicioAtv, adventureRedBook.HoraAgora(Game));
        Game.Prefs.Save();
    }
}
