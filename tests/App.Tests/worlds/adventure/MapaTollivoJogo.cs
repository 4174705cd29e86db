using App.Main.MainMenu;
using App.Tests.Main.MainMenu;
using App.Worlds.Adventure;
using StandInService;

namespace App.Tests.Worlds.Adventure;

/// <summary>The way onto a Tollivo volume's lesson map for the flow tests, and what a child does there.</summary>
internal static class MapaTollivoJogo
{
    /// <summary>The Tollivo student's prefix of the per-book keys of a volume.</summary>
    public static string B(int livro) => livro + DemoAccounts.TollivoStudent.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Logs in as the Tollivo student, picks the volume from the shelf, chooses the adventure and waits for the map.</summary>
    public static TestGame NoMapa(int livro, Action<TestGame>? antesDaAventura = null, Action<Engine.Storage.IPreferenceStore>? prepara = null)
    {
        ControleMenu.EmDidatico = false;
        ControleMenu.inMenu = false;
        EstaticosKV.Tipo = "";
        EstaticosKV.LessonClicada = 0;
        var game = MenuLogadoJogo.EntraComo(DemoAccounts.TollivoStudent, livro: 71, prepara: (prefs, _) => prepara?.Invoke(prefs));
        antesDaAventura?.Invoke(game);
        game.TocaLivro(livro);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]), 8, "the lesson map alone over the base");
        game.Wait(1.1f);
        return game;
    }

    public static string Estacao(int licao) => Didatico.NomeDoObjeto(Didatico.Tipo.CHALLENGE, licao);

    public static bool Marcada(this TestGame game, int licao) => game.Game.FindIncludingInactive("Check" + Estacao(licao))!.ActiveSelf;
}
