using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure;

public sealed class PasseiosFlowTests
{
    [Fact]
    public void The_ladder_then_the_red_rocket_carry_the_character_to_the_island_and_the_side_menu_during_the_ride_changes_nothing()
    {
        using var game = NoMundo();
        game.AndaAte(11, CenaAdventureGreenBook.Prado);
        game.Wait(3);
        game.AndaAte(16, CenaAdventureGreenBook.Prado);
        Assert.Equal(13.2f - 0.7f, game.Onde().X, 0.4f);
        Assert.True(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(game.IsActive(GB_ControlePrincipal.Escada));
        Assert.True(game.IsActive("Ajuda" + GB_ControlePrincipal.Escada));

        game.Tap(GB_ControlePrincipal.Escada);
        game.Wait(2.1f);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        game.AndaAte(22, CenaAdventureGreenBook.Saliencia);
        Assert.True(game.IsActive(GB_ControlePrincipal.Plataforma1));

        game.Tap(GB_ControlePrincipal.Plataforma1);
        var menu = game.Game.Find("controleLivros")!.Get<App.Main.MainMenu.Shelf.AnimacaoTelaLivros>()!;
        game.Wait(1);
        menu.AbrirMenu();
        menu.FecharMenu();
        Assert.True(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        Assert.False(game.Lumi().ActiveSelf);

        game.WaitUntil(() => !game.Controle().EmPasseio, 12, "the rocket's landing");
        Assert.Equal(CenaAdventureGreenBook.Lugares[1], game.Onde(), new Vector2Comparer());
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        Assert.Equal(CenaAdventureGreenBook.Caminhos[1], game.Game.Find(CenaAdventureGreenBook.AreaClique)!.Get<GB_AreaClick>()!.PathName);
        game.Wait(1.1f);
        Assert.Equal(-1, game.Game.Find("FogueteVermelho")!.LocalScale.X);
        Assert.True(game.IsActive(GB_ControlePrincipal.NaveVermelha), "the way back is offered in the rocket zone");
    }

    [Fact]
    public void The_colour_panel_is_lost_then_won_and_opens_the_way()
    {
        using var game = NoMundo();
        var c = game.Controle();
        c.LiberarAcao(GB_ControlePrincipal.GameGenius);
        var jogo = game.Game.FindComponent<GB_GameGenius>()!;
        Assert.True(game.IsActive("PainelCores"));
        Assert.False(GB_ControlePrincipal.LiberarLesson);

        for (int rodada = 0; rodada < GB_GameGenius.Rodadas; rodada++)
        {
            game.WaitUntil(() => GB_GameGenius.PodeClicar, 10, "the sequence to play");
            if (rodada == 1)
            {
                var errada = (jogo.listaRodada[0] + 1) % 4;
                game.Tap("Lampada" + errada);
                game.WaitUntil(() => GB_GameGenius.PodeClicar, 3, "the next tap");
                Assert.Single(jogo.listaPlayer);
                game.Tap("Lampada" + errada);
                game.Wait(0.7f);
                Assert.False(GB_GameGenius.PodeClicar);
                game.WaitUntil(() => GB_GameGenius.PodeClicar, 10, "the sequence played again");
                Assert.Equal(1, GB_Variaveis.Rodada);
                Assert.Equal(2, jogo.listaRodada.Count);
            }
            foreach (var lampada in jogo.listaRodada.ToArray())
            {
                game.WaitUntil(() => GB_GameGenius.PodeClicar, 3, "the lamps to take a tap");
                game.Tap("Lampada" + lampada);
            }
        }
        game.WaitUntil(() => !c.EmPasseio, 5, "the panel closed");
        Assert.False(game.IsActive("PainelCores"));
        Assert.False(game.Game.FindIncludingInactive("Colisor_" + GB_ControlePrincipal.GameGenius)!.ActiveSelf);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
    }

    [Fact]
    public void The_final_platform_refuses_with_a_game_open_and_with_all_done_plays_the_final_video_once_and_ends_in_the_main_menu()
    {
        using (var falta = NoMundo(prefs => prefs.SetString(Save, RecordTodosMenos(("Dictation", 10)))))
        {
            Assert.True(falta.IsActive(CenaAdventureGreenBook.Cadeado));
            falta.Controle().LiberarAcao(GB_ControlePrincipal.PlataformaFinal);
            Assert.False(GB_ControlePrincipal.BloquearPlayer);
            Assert.False(GB_Infos.VideoFinal);
            Assert.False(falta.Controle().EmPasseio);
        }

        using var game = NoMundo(prefs => prefs.SetString(Save, RecordTodosMenos()));
        Assert.False(game.IsActive(CenaAdventureGreenBook.Cadeado));
        game.Controle().LiberarAcao(GB_ControlePrincipal.PlataformaFinal);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(CenaVideoVerde.Name), 8, "the final video");
        Assert.True(GB_Infos.VideoFinal);
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.TelaFinal), 2, "the final video's screen");
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.Loading), 12, "the closing caption");
        Assert.Equal(GB_Infos.MensagemLoadingFinal, game.TextOf(CenaVideoVerde.Texto));
        Assert.False(GB_Infos.VideoFinal);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 6, "the main menu alone");
        game.Wait(3);
        Assert.True(game.IsOnlyScene("menuLogado"));
    }

    private sealed class Vector2Comparer : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.05f;
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
