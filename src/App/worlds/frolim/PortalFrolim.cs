using App.Main.MainMenu;
using Engine;
using Engine.Physics;

namespace App.Worlds.Frolim;

/// <summary>
/// The stage's portal: once it has slid into place, the player stepping in leaves the stage for
/// the next one; the twelfth stage's portal leads back to the logged-in menu.
/// </summary>
public sealed class PortalFrolim : Component
{
    public principalAdventure? fase;
    private bool _usado;

    protected override void OnTriggerEnter2D(Collider2D other) => Entra(other);

    // The player may already stand where the portal arrives.
    protected override void OnTriggerStay2D(Collider2D other) => Entra(other);

    private void Entra(Collider2D other)
    {
        if (_usado || other.Owner.Tag != AreaAtividades.TagJogador || fase is not { portalAberto: true } f) return;
        _usado = true;
        Log.Info("portal: fase " + f.faseAtual);
        if (f.faseAtual >= FasesFrolim.Fases)
        {
            Game.Scenes.Load(CenaMenuLogado.Name);
            return;
        }
        MundoFrolim.Do(Game).Abre(FasesFrolim.Cena(f.faseAtual + 1));
    }
}
