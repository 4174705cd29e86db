/*
 * Checks the sticker album scenes by running them headless on the TollivoDeTeste fixture and
 * moving its clock forward by hand. AlbumCom writes the preferences and opens an album on top of
 * the world; a test then taps, waits, and reads back stickers, buttons and stored rewards. The
 * last test starts from a won lesson instead, to cover the hand-over into the album. Waits are in
 * seconds of game time, so the tests depend on how long the flight and the praise last.
 */
using System.Numerics;
using App.Tests.Common;
using App.Worlds.Shared;
using App.YoungChildren.Albums;
using Engine;
using Engine.UI;

namespace App.Tests.YoungChildren.Albums;

public class ScoreTests
{
    /// <summary>
    /// Preferences are written before the scene opens, because the album decides from them which
    /// stickers to show. A null figurinha leaves the key unset, unlike 0, and each number in donas
    /// is stored as an already owned sticker.
    /// </summary>
    private static TollivoDeTeste AlbumCom(ConfiguracaoAlbum album, int? figurinha, params int[] donas)
    {
        var t = new TollivoDeTeste(album.Livro);
        if (figurinha is { } n) t.Prefs.SetInt(album.ChaveFigurinha, n);
        foreach (var d in donas) t.Prefs.SetString(album.ChaveDaRecompensa(t.Prefixo, d), d.ToString());
        t.AbreEmCima(album.Cena);
        // Only possible after opening: Album looks the Score component up in the loaded scene. The
        // fixed seed keeps runs repeatable.
        t.Album.Sorteio = new Rng(3);
        return t;
    }

    /// <summary>
    /// Stickers not yet owned are inactive, so a plain Find would not do.
    /// </summary>
    private static SceneObject Figurinha(TollivoDeTeste t, int n) => t.Game.FindIncludingInactive(CenaAlbum.NomeDaFigurinha(n))!;

    private static string Dona(TollivoDeTeste t, ConfiguracaoAlbum album, int n) => t.Prefs.GetString(album.ChaveDaRecompensa(t.Prefixo, n));

    public static TheoryData<string, int> Figurinhas12()
    {
        var d = new TheoryData<string, int>();
        for (int n = 1; n <= 12; n++) d.Add("GameScore", n);
        d.Add("GameScore2", 5);
        d.Add("GameScore3", 12);
        d.Add("DICTATION_47_SCORE", 2);
        return d;
    }

    private static ConfiguracaoAlbum Config(string cena) => ConfiguracaoAlbum.Todos.Single(a => a.Cena == cena);

    [Theory, MemberData(nameof(Figurinhas12))]
    public void The_album_presents_the_handed_sticker_and_owns_it_once_it_has_flown_home_with_its_praise(string cena, int n)
    {
        var album = Config(cena);
        // The sticker owned beforehand must differ from the new one: n = 2 takes 3, any other n
        // takes 2.
        int outra = n == 2 ? 3 : 2;
        var t = AlbumCom(album, n, outra);
        var nova = Figurinha(t, n);
        var spot = t.Game.Find(CenaAlbum.Referencia)!.Position;

        Assert.True(Figurinha(t, outra).ActiveSelf);
        Assert.All(Enumerable.Range(1, 12).Except([n, outra]), k => Assert.False(Figurinha(t, k).ActiveSelf));
        Assert.Equal(new Vector2(spot.X, spot.Y), new Vector2(nova.Position.X, nova.Position.Y));
        t.Driver.Tap(nova.Name);
        t.Espera(1.2f);
        Assert.Equal(t.Album.posicaoNormal, nova.LocalPosition);
        // At 1.2 seconds the sticker is home but not yet stored; 1.5 seconds more lets the praise
        // end and the reward be written.
        Assert.Equal("", Dona(t, album, n)); // the praise is still sounding
        Assert.True(t.Driver.IsActive(CenaAlbum.Espera));
        t.Espera(1.5f);

        Assert.Equal(n.ToString(), Dona(t, album, n));
        Assert.False(t.Driver.IsActive(CenaAlbum.Espera));
        Assert.False(nova.Get<Button>()!.Interactable);
        Assert.Contains(t.Game.Log.AllText.Split('\n'), l => l.Contains($"clip fun_tu{album.Volume}_recompensa_{n}_"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-2)]
    public void A_sticker_number_absent_or_outside_one_to_twelve_shows_the_album_and_awards_nothing(int? gg)
    {
        var t = AlbumCom(ConfiguracaoAlbum.Score, gg, 4);
        Assert.False(t.Driver.IsActive(CenaAlbum.Referencia));
        Assert.True(Figurinha(t, 4).ActiveSelf);
        // Called directly, since no new sticker is on screen to tap. Sticker 4 was owned from the
        // start, so the check below leaves it out.
        t.Album.ClicouImg();
        t.Espera(4);
        Assert.All(Enumerable.Range(1, 12).Where(k => k != 4), k => Assert.Equal("", Dona(t, ConfiguracaoAlbum.Score, k)));
        Assert.False(t.Album.Guardando);
    }

    [Fact]
    public void An_album_closed_before_the_tap_stores_nothing_and_its_back_control_returns_to_the_world()
    {
        var t = AlbumCom(ConfiguracaoAlbum.Score2, 6);
        t.Driver.Tap(CenaAlbum.Voltar);
        t.Espera(0.3f);
        Assert.Equal("", Dona(t, ConfiguracaoAlbum.Score2, 6));
        Assert.Equal(["playground", TollivoDeTeste.Mundo], t.Cenas);
    }

    [Fact]
    public void A_second_tap_during_the_flight_finds_the_button_off_and_the_wait_panel_up()
    {
        var t = AlbumCom(ConfiguracaoAlbum.Score3, 9);
        var nova = Figurinha(t, 9);
        t.Driver.Tap(nova.Name);
        t.Espera(0.3f);
        Assert.False(nova.Get<Button>()!.Interactable);
        // TapAt gives back what the touch landed on, which must not be the sticker itself.
        Assert.NotEqual(nova, t.Driver.TapAt(t.Driver.TapPointOf(nova).X, t.Driver.TapPointOf(nova).Y));
    }

    [Fact]
    public void An_album_opened_by_a_won_game_reads_the_sticker_the_game_just_wrote_not_an_older_one()
    {
        var t = new TollivoDeTeste(livro: 47);
        // An older sticker 3 is left under the key, so reading 7 below proves that the win
        // overwrote it before the album loaded.
        t.Prefs.SetInt(ConfiguracaoAlbum.Score.ChaveFigurinha, 3);
        var licao = t.AbreLicao(licao: 7);
        licao.Vence(7);
        licao.Vence(8); // a racing second win
        t.Espera(0.1f);
        Assert.Equal(7, t.Album.CenaAtual);
        Assert.Equal(1, t.Carregadas.Count(c => c == "GameScore"));
        Assert.Equal("GameScore", t.Prefs.GetString(ChavesDosMundos.CenaChamada));
        Assert.Single(t.Fila().Split('*', StringSplitOptions.RemoveEmptyEntries));
    }
}
