using System.Numerics;
using App.Games.Yellow;
using App.Tests.Main.MainMenu;
using App.Tests.Worlds.Yellow;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using Engine;
using Engine.Audio;
using Engine.Storage;

namespace App.Tests.Games.Yellow;

/// <summary>Ways into a Yellow game from its station of the sea world, and what a child does and hears there.</summary>
internal static class JogoAmarelo
{
    public const string L = MundoAmareloJogo.L;

    /// <summary>The world as the demo student, then a tap on the station; waits until its game has started.</summary>
    public static TestGame NaEstacao(int estacao, Action<IPreferenceStore>? prepara = null)
    {
        var game = MundoAmareloJogo.NoMundo(prepara, substitutos: false);
        // The station may lie off the screen until the child walks there; its tap is what opens the game.
        game.WaitUntil(() => !game.IsActive("loadInternet"), 5, "the menu's loading overlay to go");
        game.Game.Find("cliqueAtv_" + estacao)!.Get<cliqueAtv>()!.Lanca();
        var cena = YellowGames.Cena(estacao);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(cena), 5, cena);
        game.Wait(0.05f);
        return game;
    }

    public static TestGame NoDitado(int n, Action<IPreferenceStore>? prepara = null) => NaEstacao(YellowGames.EstacaoDoDitado(n), prepara);
    public static TestGame NoDesafio(int n, Action<IPreferenceStore>? prepara = null) => NaEstacao(YellowGames.EstacaoDoDesafio(n), prepara);

    /// <summary>The world stands alone over the base again: the game has gone.</summary>
    public static bool DeVoltaAoMundo(this TestGame game) => game.Cenas().SequenceEqual(["menuLogado", "adventure_Lumivale"]);

    /// <summary>The station's entry of the Yellow flags reads done.</summary>
    public static bool EstacaoFeita(this TestGame game, int estacao)
    {
        var flags = game.Prefs.GetString(ChavesDosMundos.atvCompletasLV + L).Split('|');
        return estacao >= 1 && estacao <= flags.Length && flags[estacao - 1] != "N";
    }

    /// <summary>Waits until no clip of the game sounds any more (the world's looping music aside).</summary>
    public static void EsperaOsClipes(this TestGame game, float segundos = 15) =>
        game.WaitUntil(() => !game.Game.Audio.Voices.Any(v => !v.Finished && !v.Loop), segundos, "the clips to end");

    /// <summary>How many clips have started so far; with <see cref="ClipesDesde"/>, what a step made the child hear.</summary>
    public static int Ouvidos(this TestGame game) => game.Game.Audio.PlayLog.Count;

    public static IEnumerable<ClipPlay> ClipesDesde(this TestGame game, int desde) => game.Game.Audio.PlayLog.Skip(desde);

    /// <summary>Whether a clip with these words was heard since a point of the play.</summary>
    public static bool Ouviu(this TestGame game, int desde, string legenda) =>
        game.ClipesDesde(desde).Any(c => c.Caption.Contains(legenda, StringComparison.Ordinal));

    /// <summary>Drags one named object onto another, as a finger does.</summary>
    public static void Arrasta(this TestGame game, string peca, string alvo) => game.Driver.Drag(peca, alvo);

    /// <summary>Drags a named object to a point of the screen (away from every slot).</summary>
    public static void ArrastaAte(this TestGame game, string peca, Vector2 tela) =>
        game.Driver.DragPoints(game.Driver.TapPointOf(game.Driver.Object(peca)), tela);

    /// <summary>The blocker the game raises while its clips sound is down, so a tap reaches the answers.</summary>
    public static void EsperaLiberar(this TestGame game, string bloqueio, float segundos = 15) =>
        game.WaitUntil(() => !game.IsActive(bloqueio), segundos, bloqueio + " to drop");
}
