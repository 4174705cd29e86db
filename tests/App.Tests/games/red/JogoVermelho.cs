using App.Games.Red;
using App.Tests.Worlds.Red;
using App.Tests.Worlds.Yellow;
using App.Worlds.Shared;
using Engine.Storage;

namespace App.Tests.Games.Red;

/// <summary>Ways into a Red game from its station of the park, and what a child sees afterwards.</summary>
internal static class JogoVermelho
{
    public const string L = MundoVermelhoJogo.L;

    /// <summary>The park as the demo student (on a fixed day clock), then a tap on the station; waits until its game has started.</summary>
    public static TestGame NaEstacao(int estacao, Action<IPreferenceStore>? prepara = null, RelogioFixo? relogio = null)
    {
        var game = MundoVermelhoJogo.NoMundo(prepara, relogio: relogio, substitutos: false);
        game.WaitUntil(() => !game.IsActive("loadInternet"), 5, "the menu's loading overlay to go");
        game.AbreEstacao(estacao);
        var cena = RedGames.Cena(estacao);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(cena), 5, cena);
        game.Wait(0.05f);
        return game;
    }

    public static TestGame NoDitado(int n, Action<IPreferenceStore>? prepara = null) => NaEstacao(RedGames.EstacaoDoDitado(n), prepara);
    public static TestGame NoDesafio(int n, Action<IPreferenceStore>? prepara = null) => NaEstacao(RedGames.EstacaoDoDesafio(n), prepara);

    /// <summary>The park stands alone over the base again: the game has gone.</summary>
    public static bool DeVoltaAoParque(this TestGame game) => game.Cenas().SequenceEqual(["menuLogado", App.Worlds.Red.RedWorldScene.Name]);

    /// <summary>The station's entry of the Red flags reads done.</summary>
    public static bool EstacaoFeita(this TestGame game, int estacao)
    {
        var flags = game.Prefs.GetString("atvCompletasLV_RedBook" + L).Split('|');
        return estacao >= 1 && estacao <= flags.Length && flags[estacao - 1] != "N";
    }

    /// <summary>The result records queued for upload of the park's Challenges and Dictations, together.</summary>
    public static string Filas(this TestGame game) =>
        game.Prefs.GetString(MundoVermelhoJogo.FilaCha) + game.Prefs.GetString(MundoVermelhoJogo.FilaDic);
}
