using Engine;

namespace App.Worlds.Red;

/// <summary>
/// A Red station's game until the real one is registered: it notes its start time as every Red
/// game does, and winning calls the world's completion hook once.
/// </summary>
public sealed class JogoSubstitutoRedBook : Component
{
    private bool _ganhou;

    protected override void OnStart()
    {
        Game.Prefs.SetString(adventureRedBook.HoraInicioAtv, adventureRedBook.HoraAgora(Game));
        Game.Prefs.Save();
    }

    public void Ganhar()
    {
        if (_ganhou) return;
        _ganhou = true;
        adventureRedBook.completouAtvLVRedBook();
    }
}
