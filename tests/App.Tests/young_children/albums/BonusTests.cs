/*
 * Follows the scenes that come after a won game: the claw, the bonus game and the album, and the
 * ways back to the world or the main menu. The scenes hand over through preferences holding the
 * sticker number and whether a bonus was just played, so the tests set or read those around each
 * change. TollivoDeTeste supplies the world; its Cenas shows what is open now, while Carregadas
 * also counts scenes already closed. Switching scenes by name or number, with its loading overlay,
 * is tested at the end.
 */
using App.Worlds.Shared;
using App.YoungChildren.Albums;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Tests.YoungChildren.Albums;

public class BonusTests
{
    private const string BonusTu1 = "bonus_tu1_teste";

    [Fact]
    public void Leaving_a_volume_one_bonus_game_opens_its_score_scene_once_however_often_it_is_tapped()
    {
        var t = new TollivoDeTeste(livro: 47);
        t.Game.Scenes.Register(BonusTu1, s => s.Object("BonusTu1").Add<SaiDoBonnus>());
        t.AbreEmCima(BonusTu1);
        var sai = t.Game.Find("BonusTu1")!.Get<SaiDoBonnus>()!;
        sai.sai();
        // Called again before any time passes, so the first call has not finished switching; a
        // second load would raise the count below to 2.
        sai.sai();
        t.Espera(0.2f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "DICTATION_47_SCORE"], t.Cenas);
        Assert.Equal(1, t.Carregadas.Count(c => c == "DICTATION_47_SCORE"));
        Assert.Equal("DICTATION_47_SCORE", t.Prefs.GetString(ChavesDosMundos.CenaChamada));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_volume_two_bonus_scene_makes_the_album_after_it_present_its_own_sticker(int n)
    {
        var t = new TollivoDeTeste(livro: 48);
        // None of the cases is 3, so a scene that failed to store its own number would leave this
        // value and be caught.
        t.Prefs.SetInt(ConfiguracaoAlbum.Score2.ChaveFigurinha, 3);
        t.AbreEmCima(CenaBonus.Nome(2, n));
        Assert.Equal(n, t.Prefs.GetInt(ConfiguracaoAlbum.Score2.ChaveFigurinha));
        t.Driver.Tap(CenaBonus.Estrela);
        t.Espera(0.1f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "GameScore2"], t.Cenas);
        Assert.Equal(n, t.Album.CenaAtual);
    }

    /// <summary>
    /// Opens the claw with its preferences already stored, since it picks the picture and the next
    /// scene from them. A null ehBonus leaves that key unset, which is a case of its own.
    /// </summary>
    private static TollivoDeTeste Garra(string? ehBonus, int figurinha = 5, int bonus = 5)
    {
        var t = new TollivoDeTeste(livro: 49);
        t.Prefs.SetInt(chamaAnimacao.ChaveFigurinha, figurinha);
        t.Prefs.SetInt(chamaAnimacao.ChaveBonus, bonus);
        if (ehBonus is not null) t.Prefs.SetString(chamaAnimacao.EhBonus, ehBonus);
        t.AbreEmCima(chamaAnimacao.Cena);
        return t;
    }

    private static RawImage NaGarra(TollivoDeTeste t) => t.Game.FindIncludingInactive("objNaGarra")!.Get<RawImage>()!;

    [Fact]
    public void The_claw_shows_the_sticker_plays_its_run_once_and_opens_the_stickers_bonus_game()
    {
        var t = Garra("N", figurinha: 5);
        Assert.Equal("tu3img5", NaGarra(t).Texture!.Name);
        var maquina = t.Game.Find(CenaGarra.Maquina)!;
        // The sound must still be off at 0.9 seconds and on at 1.2, which places its start between
        // the two.
        t.Espera(0.9f);
        Assert.False(maquina.Get<Engine.Audio.AudioSource>()!.IsPlaying);
        t.Espera(0.3f);
        Assert.True(maquina.Get<Engine.Audio.AudioSource>()!.IsPlaying);
        // Takes off the 1.2 seconds already waited, then goes 0.1 past the end of the run.
        t.Espera(CenaGarra.FimDaGarra - 1.2f + 0.1f);
        var garra = maquina.Get<chamaAnimacao>()!;
        Assert.True(garra.Chamou);
        garra.chamaBonus(); // an extra event of the run
        // Reaches about 2.9 seconds after the run, with the claw still open; the next wait goes to
        // about 3.3, by when the bonus game has replaced it. The extra chamaBonus call must not
        // bring that forward or load the game twice.
        t.Espera(2.8f);
        Assert.True(t.Aberta(chamaAnimacao.Cena));
        t.Espera(0.4f);

        Assert.Equal(["playground", TollivoDeTeste.Mundo, "DICTATION_49_5B"], t.Cenas);
        Assert.Equal(1, t.Carregadas.Count(c => c == "DICTATION_49_5B"));
        Assert.Equal("DICTATION_49_5B", t.Prefs.GetString(ChavesDosMundos.CenaChamada));
    }

    /// <summary>
    /// "S" shows the picture of the bonus number, 7, and not of sticker 5; an unset or unknown
    /// value shows no picture. All three go on to the album.
    /// </summary>
    [Theory]
    [InlineData("S", "tu3img7b")]
    [InlineData(null, null)]
    [InlineData("x", null)]
    public void After_a_bonus_or_without_one_the_claw_ends_in_the_album_and_opens_no_bonus_game(string? ehBonus, string? figura)
    {
        var t = Garra(ehBonus, figurinha: 5, bonus: 7);
        Assert.Equal(figura, NaGarra(t).Texture?.Name);
        t.Espera(CenaGarra.FimDaGarra + 3.2f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "GameScore3"], t.Cenas);
        // The bonus games reached from the claw have names ending in 'B', as in DICTATION_49_5B.
        Assert.DoesNotContain(t.Carregadas, c => c.EndsWith('B'));
    }

    [Fact]
    public void A_claw_for_a_sticker_with_no_bonus_game_ends_in_the_album()
    {
        var t = Garra("N", figurinha: 0);
        t.Espera(CenaGarra.FimDaGarra + 3.2f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "GameScore3"], t.Cenas);
    }

    [Fact]
    public void A_won_volume_three_game_goes_through_the_claw_and_its_bonus_game_to_the_album_that_awards_its_sticker()
    {
        var t = new TollivoDeTeste(livro: 49);
        t.AbreLicao(licao: 6).Vence(6);
        Assert.Equal(("N", 6), (t.Prefs.GetString(chamaAnimacao.EhBonus), t.Prefs.GetInt(chamaAnimacao.ChaveFigurinha)));
        t.Espera(CenaGarra.FimDaGarra + 3.2f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "DICTATION_49_6B"], t.Cenas);
        var bonus = t.Game.Find("controleBonus")!.Get<JogoBonus>()!;
        t.Driver.Tap(CenaBonus.Estrela);
        // Comes before the first tap's scene change has run, so the later count of claw loads
        // would reveal a double hand-over.
        bonus.TocouEstrela(); // a second tap racing the hand-over
        t.Espera(0.1f);
        // The claw is back for its second run, and the "b" picture shows that it now knows the
        // bonus was played.
        Assert.Equal("tu3img6b", NaGarra(t).Texture!.Name);
        t.Espera(CenaGarra.FimDaGarra + 3.2f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo, "GameScore3"], t.Cenas);
        Assert.Equal(6, t.Album.CenaAtual);
        t.Driver.Tap(CenaAlbum.NomeDaFigurinha(6));
        t.Espera(3);
        t.Driver.Tap(CenaAlbum.Voltar);
        t.Espera(0.2f);

        Assert.Equal("6", t.Prefs.GetString(ConfiguracaoAlbum.Score3.ChaveDaRecompensa(t.Prefixo, 6)));
        Assert.Equal(["playground", TollivoDeTeste.Mundo], t.Cenas);
        // Two loads of the claw, one before the bonus game and one after it, but a single queued
        // record: the bonus game adds none of its own.
        Assert.Equal(2, t.Carregadas.Count(c => c == chamaAnimacao.Cena));
        Assert.Single(t.Fila().Split('*', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData(2, 8)]
    [InlineData(3, 11)]
    public void A_bonus_scenes_close_control_returns_to_the_world_and_its_home_control_to_the_main_menu(int volume, int n)
    {
        // Volume 2 is book 48 and volume 3 is book 49.
        var t = new TollivoDeTeste(livro: 46 + volume);
        t.AbreEmCima(CenaBonus.Nome(volume, n));
        t.Driver.Tap(CenaBonus.Fechar);
        t.Espera(0.2f);
        Assert.Equal(["playground", TollivoDeTeste.Mundo], t.Cenas);

        // Opened afresh because the close control has just shut it. The home control goes further
        // and closes the world as well, leaving the menu alone.
        t.AbreEmCima(CenaBonus.Nome(volume, n));
        t.Driver.Tap(CenaBonus.Inicio);
        t.Espera(0.2f);
        Assert.Equal([App.Main.MainMenu.CenaMenuLogado.Name], t.Cenas);
    }
}

public class ChamaCenaTests
{
    [Fact]
    public void Switching_by_name_shows_the_loading_overlay_then_leaves_the_named_scene_alone()
    {
        var t = new TollivoDeTeste();
        var botao = t.Game.Instantiate("BtnTroca", _ => { }).Add<ChamaCena>();
        botao.ChamaCenaString(App.Main.MainMenu.CenaMenuLogado.Name);
        // Fetched while the overlay exists, because the switch closes the scenes around it; its
        // picture is read from this reference afterwards.
        var tela = t.Game.Find(LoadKV.Modelo)!.Get<LoadKV>()!;
        Assert.Equal(["playground", TollivoDeTeste.Mundo], t.Cenas); // the overlay is up for a frame first
        t.Espera(0.1f);
        Assert.Contains(tela.Imagens, i => ReferenceEquals(i, tela.rawImage!.Texture));
        Assert.Equal([App.Main.MainMenu.CenaMenuLogado.Name], t.Cenas);
    }

    [Theory]
    [InlineData("cena_que_nao_existe")]
    public void Switching_to_an_unknown_scene_changes_nothing_and_leaves_no_overlay(string cena)
    {
        var t = new TollivoDeTeste();
        var botao = t.Game.Instantiate("BtnTroca", _ => { }).Add<ChamaCena>();
        botao.ChamaCenaString(cena);
        // Tries the switch by number too, which must leave the open scenes as they are.
        botao.CarregaCena(7);
        t.Espera(0.1f);
        Assert.Null(t.Game.Find(LoadKV.Modelo));
        Assert.Equal(["playground", TollivoDeTeste.Mundo], t.Cenas);
    }
}
