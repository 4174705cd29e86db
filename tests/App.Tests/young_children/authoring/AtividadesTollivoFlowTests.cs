/*
 * Plays authored activities from the student's map to the album and back, checking what is stored
 * on the way. The first test taps a station, lets CriancaNaAtividade play, then follows the scene
 * list through the sticker and the return to the map. The second stays inside one line-joining
 * activity to check how turns, hits and errors are counted. Scenes change over game time, so steps
 * wait for a scene list or a fixed delay before the next tap.
 */
using App.Tests.Worlds.Adventure;
using App.Worlds.Adventure;
using App.YoungChildren.Activities;
using App.YoungChildren.Albums;
using App.YoungChildren.Authoring;
using static App.Tests.Worlds.Adventure.MapaTollivoJogo;

namespace App.Tests.YoungChildren.Authoring;

public sealed class AtividadesTollivoFlowTests
{
    /// <summary>
    /// Book, lesson and the mode that lesson must open in. The lesson number is also the station
    /// tapped and the sticker expected.
    /// </summary>
    public static TheoryData<int, int, IVarPadrao.TipoJogos> Estacoes => new()
    {
        { 47, 1, IVarPadrao.TipoJogos.SOMCLICAR },
        { 48, 2, IVarPadrao.TipoJogos.LIGAR },
        { 48, 4, IVarPadrao.TipoJogos.INPUT },
        { 48, 3, IVarPadrao.TipoJogos.DRAGANDDROP },
        { 49, 3, IVarPadrao.TipoJogos.LIGAR },
        { 49, 6, IVarPadrao.TipoJogos.INPUT },
        { 49, 4, IVarPadrao.TipoJogos.DRAGANDDROP },
    };

    [Theory, MemberData(nameof(Estacoes))]
    public void A_Tollivo_student_plays_a_stations_activity_to_its_end_gets_the_lessons_sticker_in_the_album_and_is_back_on_the_map(
        int livro, int licao, IVarPadrao.TipoJogos modo)
    {
        var cena = $"CHALLENGE_{livro}_{licao}";
        using var game = NoMapa(livro);
        game.Tap(Estacao(licao));
        game.Wait(1.6f);
        Assert.Equal(["menuLogado", cena], game.Cenas());
        Assert.Equal(modo, CriancaNaAtividade.Modo(game.Game));

        CriancaNaAtividade.Joga(game.Driver, () => game.Game.Scenes.IsLoaded(cena));

        Assert.False(game.Game.Scenes.IsLoaded(cena));
        Assert.Equal(100, game.Prefs.GetInt(B(livro) + "CHALLENGE_Comp" + licao));
        var fila = game.Prefs.GetString(B(livro) + "CHALLENGE_Rel");
        Assert.Single(fila.Split('*', StringSplitOptions.RemoveEmptyEntries));
        // Queue records start with '*' and separate their fields with '|', so book 48, lesson 2
        // begins "*48|2|100|".
        Assert.StartsWith($"*{livro}|{licao}|100|", fila);
        var album = ConfiguracaoAlbum.DoLivro(livro)!;
        if (livro == 49)
        {
            // Volume 3: the claw machine, the sticker's bonus game, the claw again with the bonus sticker, then the album.
            game.WaitUntil(() => game.Game.Scenes.IsLoaded(CenaBonus.Nome(3, licao)), CenaGarra.FimDaGarra + 5, "the bonus game");
            game.Tap(CenaBonus.Estrela);
        }
        // The exact list is compared, so the activity and any bonus scene must be unloaded as well
        // as the album loaded.
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", album.Cena]), CenaGarra.FimDaGarra + 5, "the album");
        game.Wait(0.1f);
        Assert.Equal(licao, game.Game.Find(Score.Controle)!.Get<Score>()!.CenaAtual);
        game.Tap(CenaAlbum.NomeDaFigurinha(licao));
        game.Wait(3);
        Assert.Equal(licao.ToString(System.Globalization.CultureInfo.InvariantCulture),
            game.Prefs.GetString(album.ChaveDaRecompensa(B(livro), licao)));

        game.Tap(CenaAlbum.Voltar);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]), 5, "the map back");
        game.Wait(1.1f);
        // The station shows as done only some time after the map is back, hence the wait before
        // this check.
        Assert.True(game.Marcada(licao));
    }

    [Fact]
    public void A_multi_turn_line_activity_needs_every_turns_answers_and_starts_each_turn_with_no_lines()
    {
        const string cena = "CHALLENGE_48_2";
        using var game = NoMapa(48);
        game.Tap(Estacao(2));
        game.Wait(1.6f);
        game.Tap(ConstrutorDeAtividade.Comecar);
        game.Wait(3);
        var ctrl = VarPadraoObj.De(game.Game)!.Owner.Get<BaseCtrl>()!;
        var linhas = ctrl.Owner.Get<LigarCtrl>()!;

        CriancaNaAtividade.LigaTurno(game.Driver);

        Assert.True(game.Game.Scenes.IsLoaded(cena));
        // The first turn's three right pairs moved play on to turn 2 without closing the scene.
        Assert.Equal((2, 3), (ctrl.turno, ctrl.Acertos));
        Assert.Empty(linhas.listaObjJaSelecionados);
        // A line with no points, or with all its points in one place, has no length and counts as
        // not drawn.
        Assert.All(linhas.ListaLinhas, l => Assert.True(l.Points is null || l.Points.All(p => p == l.Points[0])));
        // A wrong second turn is no pass: the first turn's answers do not count for it.
        CriancaNaAtividade.LigaTurno(game.Driver, certa: false);
        Assert.True(game.Game.Scenes.IsLoaded(cena));
        // The first two answers were swapped: one error is counted and the turn stays at 2.
        Assert.Equal((2, 1), (ctrl.turno, ctrl.Erros));

        // The wait panel covers the screen while clips play, so the retry must not start before it
        // goes down.
        game.WaitUntil(() => !game.IsActive("PnlEspera"), 10, "the clips to end");
        CriancaNaAtividade.LigaTurno(game.Driver);
        game.WaitUntil(() => !game.Game.Scenes.IsLoaded(cena), 10, "the hand-over");
        Assert.Equal(100, game.Prefs.GetInt(B(48) + "CHALLENGE_Comp2"));
    }
}
