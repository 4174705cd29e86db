using App.Worlds.Adventure;
using App.YoungChildren.Albums;
using App.YoungChildren.LessonGames;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;
using App.Tests.Worlds.Adventure;
using static App.Tests.Worlds.Adventure.MapaTollivoJogo;

namespace App.Tests.YoungChildren.LessonGames;

/// <summary>
/// A Tollivo lesson game opened from its station on the volume's map, and what a child and a
/// tester do around it: hear the word, tap a named picture, take the sticker in the album, go back.
/// </summary>
internal static class LicaoNoMapa
{
    /// <summary>Logs in, opens the volume's map and taps lesson <paramref name="licao"/>'s station; the game is left alone over the base.</summary>
    public static TestGame Abre(int livro, int licao, Action<TestGame>? antesDaAventura = null)
    {
        var game = NoMapa(livro, antesDaAventura);
        game.Tap(Estacao(licao));
        game.Wait(1.6f);
        Assert.Equal(["menuLogado", JogosDaLicao.Cena(livro, licao)], game.Cenas());
        return game;
    }

    /// <summary>The caption of the last clip the game said under its own folder: the word just named.</summary>
    public static string? Ouvida(TestGame game) =>
        game.Game.Audio.PlayLog.LastOrDefault(c => c.Clip.StartsWith("jogos/tollivo/", StringComparison.Ordinal)
            && !c.Clip.Contains("/depois_", StringComparison.Ordinal))?.Caption;

    /// <summary>Whether a clip of that path was played since <paramref name="desde"/> entries of the play log.</summary>
    public static bool Tocou(TestGame game, string clip, int desde) => game.Game.Audio.PlayLog.Skip(desde).Any(c => c.Clip == clip);

    public static int Tocados(TestGame game) => game.Game.Audio.PlayLog.Count;

    /// <summary>The name of the picture a raw-image button shows.</summary>
    public static string? FiguraDe(TestGame game, string botao) => game.Game.Find(botao)?.Get<RawImage>()?.Texture?.Name;

    /// <summary>The first of <paramref name="botoes"/> that shows (or, with <paramref name="certa"/> false, does not show) the word just heard.</summary>
    public static string Escolhe(TestGame game, IEnumerable<string> botoes, bool certa = true)
    {
        var palavra = Ouvida(game);
        return botoes.First(b => (FiguraDe(game, b) == palavra) == certa);
    }

    /// <summary>
    /// The won game has gone and its volume's album presents <paramref name="figurinha"/>: the child
    /// takes it, the album keeps it, and its back control leads to the map with the lesson done.
    /// </summary>
    public static void RecebeFigurinha(TestGame game, int livro, int licao, int figurinha)
    {
        var album = ConfiguracaoAlbum.DoLivro(livro)!;
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(album.Cena), 5, "the album");
        Assert.Equal(["menuLogado", album.Cena], game.Cenas());
        Assert.Equal(figurinha, game.Prefs.GetInt(album.ChaveFigurinha));
        var chave = album.ChaveDaRecompensa(B(livro), figurinha);
        Assert.Equal("", game.Prefs.GetString(chave));
        game.Wait(0.2f);
        game.Tap(CenaAlbum.NomeDaFigurinha(figurinha));
        game.Wait(4);
        Assert.Equal(figurinha.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Prefs.GetString(chave));
        Assert.Equal(100, game.Prefs.GetInt(B(livro) + "CHALLENGE_Comp" + licao));
        // The queue may be uploaded at once; the recorder's log keeps what it queued.
        Assert.Contains($"*{livro}|{licao}|100|", game.AllLogText);

        game.Tap(CenaAlbum.Voltar);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]), 5, "the map back");
        game.Wait(1.1f);
        Assert.True(game.Marcada(licao));
    }

    /// <summary>The close control: back on the map with nothing recorded and no sticker written.</summary>
    public static void FechaSemNada(TestGame game, int livro, int licao)
    {
        var album = ConfiguracaoAlbum.DoLivro(livro)!;
        game.Tap(CenaDaLicao.Fechar);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]), 5, "the map back");
        Assert.False(game.Game.Scenes.IsLoaded(album.Cena));
        Assert.Equal(0, game.Prefs.GetInt(album.ChaveFigurinha));
        Assert.Equal(0, game.Prefs.GetInt(B(livro) + "CHALLENGE_Comp" + licao));
        Assert.DoesNotContain($"*{livro}|{licao}|", game.AllLogText);
        game.Wait(1.1f);
        Assert.False(game.Marcada(licao));
    }

    /// <summary>The names of the scenes loaded from now on, to show a hand-over happened once.</summary>
    public static List<string> Carregadas(TestGame game)
    {
        var lista = new List<string>();
        game.Game.Scenes.SceneLoaded += (s, _) => lista.Add(s.Name);
        return lista;
    }
}
