using App.Main.Login;
using App.Main.MainMenu;
using App.Main.Startup;
using App.Worlds.Adventure;
using App.YoungChildren.Albums;
using Engine;

namespace App.YoungChildren.Recorder;

/// <summary>
/// The title's scene switches for buttons: a start-up scene by its number, any scene by its name
/// behind the loading overlay, and the way out of a game or an album back to the walking world.
/// </summary>
public sealed class ChamaCena : Component
{
    /// <summary>The scenes a button may name by number, in the order the app starts through them.</summary>
    public static readonly IReadOnlyList<string> CenasPorNumero = [AberturaScene.Name, MenuScene.Name, CenaMenuLogado.Name];

    /// <summary>Loads the scene of that number as the only scene; a number the app has no scene for changes nothing.</summary>
    public void CarregaCena(int NumeroCena)
    {
        if (NumeroCena < 0 || NumeroCena >= CenasPorNumero.Count)
        {
            Log.Info($"ChamaCena: there is no scene number {NumeroCena}; nothing loaded");
            return;
        }
        Game.Scenes.Load(CenasPorNumero[NumeroCena]);
    }

    /// <summary>Shows the loading overlay, then loads the named scene as the only scene; an unknown name takes the overlay away again.</summary>
    public void ChamaCenaString(string cena)
    {
        if (!Game.Scenes.IsRegistered(cena))
        {
            Log.Info($"ChamaCena: scene '{cena}' is unknown; nothing loaded");
            return;
        }
        var tela = Game.Resources.Instantiate(LoadKV.Modelo);
        // The overlay's own object carries the wait, so the overlay is drawn for a frame before the load replaces everything.
        tela.Get<LoadKV>()?.StartRoutine(Carrega(Game, cena));
    }

    private static IEnumerator<Wait> Carrega(Game game, string cena)
    {
        yield return Wait.Frame;
        game.Scenes.Load(cena);
    }

    /// <summary>Leaves the scene on top (a game or an album) without a result, back to the world.</summary>
    public void TiraCena() => Sai(Game);

    /// <summary>The leave path for any caller (a close control of any book's game that runs over the walking world).</summary>
    public static void Sai(Game game) => EstaticosKV.VoltaAoMundo(game);
}
