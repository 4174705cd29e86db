using App.Main.Account;
using App.Main.MainMenu;
using App.Worlds.Shared;
using Engine;
using Engine.Audio;

namespace App.Worlds.Yellow;

/// <summary>
/// The controls the two series worlds share: the sound switch over every source, the removal of
/// the game a world launched, and the return after a game closed early.
/// </summary>
public static class controleGeralAdvLV
{
    /// <summary>
    /// Every source on an active object of the loaded scenes follows the stored switch: on unless
    /// "pararSom" is "0". A world's music stays off while its game is open, and the menu's own sounds
    /// while the menu counts a game as running, however often the sound is switched meanwhile.
    /// </summary>
    public static void pararSomAdvLV()
    {
        var game = Game.Current;
        bool ligado = game.Prefs.GetString(ControleMenu.PararSom) != "0";
        var jogo = JogoDoMundo.Do(game);
        var menu = ControleMenu.instance is { IsAlive: true, emDidatico: true } m ? m : null;
        foreach (var fonte in game.FindComponents<AudioSource>())
        {
            bool ligar = ligado && !jogo.Segura(fonte) && !(menu?.AudiosParaParar.Contains(fonte) ?? false);
            if (ligar) Liga(fonte);
            else fonte.Enabled = false;
            game.Log.Info($"{fonte.Owner.Name}: {(ligar ? "on" : "off")}");
        }
    }

    /// <summary>The world's background music on again (when no game holds it off), then the sound switch.</summary>
    public static void LigaFundo(Game game)
    {
        var fundo = game.FindIncludingInactive(JogoDoMundo.FonteDeFundo)?.Get<AudioSource>();
        if (fundo != null && !JogoDoMundo.Do(game).Segura(fundo)) Liga(fundo);
        pararSomAdvLV();
    }

    /// <summary>A source switched on again starts its music again, as it did when its scene opened.</summary>
    private static void Liga(AudioSource fonte)
    {
        if (fonte.Enabled) return;
        fonte.Enabled = true;
        if (fonte.PlayOnAwake && !fonte.IsPlaying) fonte.Play();
    }

    /// <summary>The world's background music off while its game runs.</summary>
    public static void DesligaFundo(Game game)
    {
        if (game.FindIncludingInactive(JogoDoMundo.FonteDeFundo)?.Get<AudioSource>() is { } fundo) fundo.Enabled = false;
    }

    /// <summary>Marks the return and removes the game the world launched; with no game open it only marks.</summary>
    public static void finalizaDidaticoLV()
    {
        var game = Game.Current;
        game.Prefs.SetString(ChavesDosMundos.retornouDoDidatico + principalAdventureLV.nomeJogador(), ChavesDosMundos.Feita);
        game.Prefs.Save();
        var cena = JogoDoMundo.Do(game).Cena;
        game.Log.Info("finalizaDidaticoLV: " + (cena ?? "no game is open"));
        JogoDoMundo.Do(game).Remove();
    }

    /// <summary>After an early close: removes the game without marking anything, brings the music back (and the Red world its camera and the HUD) and frees what the game left.</summary>
    public static IEnumerator<Wait> reiniciaAdventureLV()
    {
        var game = Game.Current;
        if (game.Prefs.GetInt(AccountKeys.livroEscolhido) == Red.adventureRedBook.Livro)
        {
            if (Red.adventureRedBook.cameraAdventureRedBook is { } camera) camera.Enabled = true;
            Red.adventureRedBook.ativavaHUDMenuRedBook();
        }
        var jogo = JogoDoMundo.Do(game);
        var cena = jogo.Cena;
        game.Log.Info("reiniciaAdventureLV: " + (cena ?? "no game is open"));
        if (jogo.Remove()) game.Log.Info("reiniciaAdventureLV: " + cena + " unloaded");
        LigaFundo(game);
        GC.Collect();
        yield return Wait.Frame;
    }
}
