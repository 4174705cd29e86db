using System.Globalization;
using App.Main.Account;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using Engine;

namespace App.Worlds.Red;

/// <summary>
/// A station of the Red park: a tap stores the station number, silences the world's music, hides
/// the tap-to-walk area, loads the station's game over the world once, and switches off the
/// world's camera and the menu's HUD while the game runs. Station 2N-1 holds Red Dictation N and
/// station 2N Red Challenge N.
/// </summary>
public sealed class cliqueAtvRedBook : Component
{
    public int numJogo;
    public SceneObject? areaClique;

    protected override void OnMouseDown() => Lanca();

    public void Lanca()
    {
        var game = Game;
        Log.Info("Loaded scenes: " + game.Scenes.Count.ToString(CultureInfo.InvariantCulture));
        if (adventureRedBook.menuAberto) return;
        var jogo = JogoDoMundo.Do(game);
        if (game.Scenes.Count >= cliqueAtv.CenasComJogo || jogo.Aberto)
        {
            Log.Info("Jogo Didatico Já aberto");
            return;
        }
        // A ride, a jump or the padlock holds the lock.
        if (adventureRedBook.areaCliqueOBJ is not { Enabled: true }) return;

        var prefs = game.Prefs;
        prefs.SetInt(ChavesDosMundos.atvJogadaLV + adventureRedBook.nomeJogador(), numJogo);
        prefs.Save();
        controleGeralAdvLV.DesligaFundo(game);
        var cena = cliqueAtv.CenaDoJogo(numJogo, prefs.GetInt(AccountKeys.livroEscolhido));
        areaClique?.SetActive(false);
        if (!jogo.Lanca(cena))
        {
            // Nothing to play here: the world stays as it was.
            Log.Info($"cliqueAtvRedBook {numJogo}: scene '{cena}' could not be opened");
            areaClique?.SetActive(true);
            controleGeralAdvLV.LigaFundo(game);
            return;
        }
        if (adventureRedBook.cameraAdventureRedBook is { } camera) camera.Enabled = false;
        adventureRedBook.desativaHUDMenuRedBook();
    }
}
