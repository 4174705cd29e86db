using App.Worlds.Shared;
using App.Worlds.Yellow;
using Engine;

namespace App.Worlds.Frolim;

#pragma warning disable CS8981 // the scenes know the class by this name
/// <summary>
/// The stage world's controls that outlive a stage: the return from a game, the reload of the
/// running stage and the sound switch. Scenes load and unload at once here, so each runs to its
/// end in the tap that asks for it, even when that tap came from the game being removed.
/// </summary>
public static class controleGeralAdvFrolim
#pragma warning restore CS8981
{
    /// <summary>
    /// After a game: removes the game the stage launched and the stage itself, each by the name it
    /// was opened under and only when it is still loaded, and opens the stage entered last again.
    /// </summary>
    public static void reiniciaAdventureFrol()
    {
        var game = Game.Current;
        var jogo = JogoDoMundo.Do(game);
        var cena = jogo.Cena;
        game.Log.Info("tira Jogo Didatico: " + (cena ?? "no game is open"));
        if (jogo.Remove()) game.Log.Info("Aguarda Tirar Jogo Didatico: " + cena);
        var mundo = MundoFrolim.Do(game);
        game.Log.Info("tira Adventure: " + (mundo.Fase ?? "no stage is loaded"));
        mundo.Abre(FasesFrolim.Cena(FasesFrolim.FaseDeEntrada(game.Prefs)));
        GC.Collect();
    }

    /// <summary>Marks the return from a game, then goes back as <see cref="reiniciaAdventureFrol"/> does.</summary>
    public static void finalizaDidatico()
    {
        var game = Game.Current;
        game.Prefs.SetString(ChavesDosMundos.retornouDoDidatico + principalAdventure.nomeJogador(), ChavesDosMundos.Feita);
        game.Prefs.Save();
        reiniciaAdventureFrol();
    }

    /// <summary>
    /// Loads the running stage again over the base (the base stays the active scene, so the stage
    /// is named, not taken from whatever is active).
    /// </summary>
    public static void reiniciaFase()
    {
        var game = Game.Current;
        var mundo = MundoFrolim.Do(game);
        mundo.Abre(mundo.Fase ?? FasesFrolim.Cena(FasesFrolim.FaseDeEntrada(game.Prefs)));
    }

    /// <summary>Every source follows the stored sound switch, as in the series worlds; the stage's music stays off while its game is open.</summary>
    public static void pararSomAdvFrolim() => controleGeralAdvLV.pararSomAdvLV();
}
