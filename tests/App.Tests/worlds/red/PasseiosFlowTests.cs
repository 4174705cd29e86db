/*
 * Walks the character through the park and takes each ride both ways, checking where it ends,
 * which path it is on and whether control comes back. A ride is entered by walking into its area,
 * which shows a hand to tap, except for the cart's return, which starts by itself. While a ride
 * runs, the character is hidden and input is locked. The tests with two rows run once normally and
 * once with the tween or animation cut off, where only the ride's time limit can finish it, and
 * both runs must end in the same state.
 */
using System.Numerics;
using App.Tests.Worlds.Yellow;
using App.Worlds.Red;
using Engine;
using Engine.Animation;
using Engine.Paths;
using Engine.Tweening;
using static App.Worlds.Red.RedWorldScene;

namespace App.Tests.Worlds.Red;

/// <summary>Walking the park and riding the cart, the jump, the rocket and the boat, also when a ride's tween or animation never ends it.</summary>
public sealed class PasseiosFlowTests
{
    /// <summary>
    /// The state each finished ride must leave. The position is compared exactly, since a ride sets
    /// the character on its exit point; the path name matters because the next walk follows it.
    /// </summary>
    private static void EstaEm(TestGame game, Vector2 onde, string caminho)
    {
        Assert.Equal(onde, game.Posicao("Player"));
        Assert.Equal(caminho, game.Andar().pathName);
        Assert.True(game.Visivel());
        Assert.True(game.Livre());
    }

    [Fact]
    public void A_tap_on_the_ground_walks_the_character_along_the_entrance_path_and_the_wheel_turns_six_degrees_a_second()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        var roda = game.Game.Find("RodaGigante")!;

        // TocaMapa is used without waiting, because the animation flag and the path follower are
        // checked while the character is still walking.
        game.TocaMapa(0f, Chao);
        Assert.True(game.Jogador().Get<Animator>()!.GetBool("podeAndar"));
        Assert.Equal("PathRedBook1", game.Jogador().Get<PathFollower>()!.PathName);
        game.WaitUntil(() => cliqueAndar_VejaSeParou(game), 5, "the walk to end");
        Assert.Equal(0, game.Posicao("Player").X, 0.05f);
        Assert.Equal(Chao, game.Posicao("Player").Y, 0.001f);

        float antes = roda.LocalEulerAngles.Z;
        game.Wait(10);
        // The angle can wrap during the 10 s, and % keeps the sign in C#, so 360 is added before
        // the second %. From 350 to 50 the difference is -300, which becomes 60, equal to 10 s at
        // 6 degrees.
        Assert.Equal(60f, ((roda.LocalEulerAngles.Z - antes) % 360 + 360) % 360, 0.5f);
    }

    private static bool cliqueAndar_VejaSeParou(TestGame game) => App.Worlds.Shared.cliqueAndar.VejaSeParou(game.Jogador());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cart_carries_the_character_into_the_volcano_and_brings_it_back_on_its_own(bool semTweens)
    {
        using var game = MundoVermelhoJogo.NoMundo();
        var carrinho = game.Game.Find("Carrinho")!;
        game.AndaAte(3.6f, Chao);
        Assert.True(game.Script().podeAndarCarrinho);
        Assert.True(game.IsActive("Maozinha0"));

        game.Tap("Maozinha0");
        // The tween is stopped after the tap has started it; stopped earlier, there would be
        // nothing to lose.
        if (semTweens) carrinho.StopTweens();
        Assert.True(game.Script().estaNoCarrinho);
        Assert.True(game.Travado());
        Assert.False(game.Visivel());
        Assert.False(game.IsActive("Maozinha0"));
        Assert.Equal("cart + Lumi", carrinho.Get<SpriteRenderer>()!.Sprite!.Label);
        game.Wait(semTweens ? scriptPlayerRedBook.TempoMaximoCarrinhoIda + 0.1f : 4.1f);

        EstaEm(game, SaidaVulcao, "PathRedBook2");
        Assert.Equal(FimCarrinho, new Vector2(carrinho.Position.X, carrinho.Position.Y));
        Assert.True(carrinho.Get<SpriteRenderer>()!.FlipX);
        Assert.False(game.Script().estaNoCarrinho);
        Assert.False(game.Script().podeAndarCarrinho);
        if (semTweens) Assert.Contains("fimIdaCarrinho", game.AllLogText);

        // Into the cart's area on the volcano side: no tap, the cart goes back by itself after 2 s.
        game.TocaMapa(12.6f, Chao);
        game.WaitUntil(() => game.Script().estaNoCarrinho, 3, "the cart to take the character back");
        Assert.Contains("VOLTAR NO CARRINHO", game.AllLogText);
        Assert.True(game.Travado());
        // The character is already placed at the home end while the cart still waits at the
        // volcano. Its path follower has to be gone, or the unfinished walk would go on moving it.
        Assert.Equal(InicioCarrinho, game.Posicao("Player"));
        Assert.Null(game.Jogador().Get<PathFollower>());
        if (semTweens) carrinho.StopTweens();
        // 1.9 s is just under the 2 s pause, so the cart must not have moved yet.
        game.Wait(1.9f);
        Assert.Equal(FimCarrinho, new Vector2(carrinho.Position.X, carrinho.Position.Y));
        // 1.9 s have already passed since the ride began, so they are taken off the limit; the
        // total is the limit plus 0.2 s.
        game.Wait(semTweens ? scriptPlayerRedBook.TempoMaximoCarrinhoVolta - 1.9f + 0.2f : 5.2f);

        EstaEm(game, InicioCarrinho, "PathRedBook1");
        Assert.Equal(scriptPlayerRedBook.CarrinhoEmCasa, carrinho.LocalPosition);
        Assert.False(carrinho.Get<SpriteRenderer>()!.FlipX);
        Assert.Equal("cart", carrinho.Get<SpriteRenderer>()!.Sprite!.Label);
        Assert.False(game.IsActive("Maozinha0"));
    }

    [Fact]
    public void Walking_out_of_the_carts_area_withdraws_its_hand()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        game.AndaAte(3.6f, Chao);
        Assert.True(game.IsActive("Maozinha0"));
        game.AndaAte(1f, Chao);
        Assert.False(game.IsActive("Maozinha0"));
        Assert.False(game.Script().podeAndarCarrinho || game.Script().estaNoCarrinho);
        // The ride is requested directly although its hand is gone. The 5 s wait is longer than a
        // whole trip out, so a cart that had started would no longer be at home.
        game.Script().cliqueTap(0);
        game.Wait(5);
        Assert.Equal(scriptPlayerRedBook.CarrinhoEmCasa, game.Game.Find("Carrinho")!.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jump_takes_the_character_up_to_the_high_ground_and_back_and_a_lost_animation_event_ends_it_anyway(bool semEvento)
    {
        using var game = MundoVermelhoJogo.NoMundo();
        var camera = game.Game.Find("CameraAdventureRedBook")!;
        var seguidor = camera.Get<FollowCamera>()!;
        game.PoeEm("PathRedBook2", new Vector2(18.9f, Chao));
        game.AndaAte(20f, Chao);
        Assert.True(game.IsActive("Maozinha1"));
        // The jump's figure is inactive until the tap, hence the lookup that includes inactive
        // objects. With its animator off, the event that ends the jump never comes.
        if (semEvento) game.Game.FindIncludingInactive("PlayerPuloIda")!.Get<Animator>()!.Enabled = false;

        game.Tap("Maozinha1");
        Assert.Contains("INICIA PULO IDA", game.AllLogText);
        Assert.True(game.Script().estaPulando);
        Assert.True(game.Travado());
        Assert.True(game.IsActive("PlayerPuloIda"));
        Assert.False(game.Visivel());
        Assert.Equal(scriptPlayerRedBook.OffsetPuloIda, seguidor.offset);
        game.Wait(semEvento ? scriptPlayerRedBook.TempoMaximoPulo + 0.1f : 1.2f);

        EstaEm(game, PosiPuloVolta, "PathRedBook3");
        Assert.Contains("FIM PULO IDA", game.AllLogText);
        Assert.False(game.IsActive("PlayerPuloIda"));
        Assert.False(game.Script().estaPulando);

        // Up on the high ground the camera stands still.
        game.Wait(1);
        var parada = camera.Position;
        game.AndaAte(21.4f, Alto);
        Assert.Equal(parada, camera.Position);
        Assert.True(game.IsActive("Maozinha2"));
        if (semEvento) game.Game.FindIncludingInactive("PlayerPuloVolta")!.Get<Animator>()!.Enabled = false;

        game.Tap("Maozinha2");
        Assert.Contains("INICIA PULO VOLTA", game.AllLogText);
        Assert.Equal(scriptPlayerRedBook.OffsetPuloVolta, seguidor.offset);
        game.Wait(semEvento ? scriptPlayerRedBook.TempoMaximoPulo + 0.1f : 1.2f);

        EstaEm(game, PosiPuloIda, "PathRedBook2");
        Assert.Contains("FIM PULO VOLTA", game.AllLogText);
        // The time limit logs when it has to step in, so this message must appear in the cut-off
        // run and be absent from the normal one.
        Assert.Equal(semEvento, game.AllLogText.Contains("did not end it", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rocket_counts_down_flies_down_to_the_lake_shore_and_back_and_a_second_tap_during_a_flight_only_logs(bool semTweens)
    {
        using var game = MundoVermelhoJogo.NoMundo();
        var foguete = game.Game.Find("Foguete")!;
        game.PoeEm("PathRedBook3", new Vector2(27.4f, Alto));
        game.AndaAte(28.4f, Alto);
        Assert.True(game.IsActive("Maozinha3"));

        game.Tap("Maozinha3");
        if (semTweens) foguete.StopTweens();
        Assert.True(game.IsActive("ContagemRegressiva"));
        Assert.True(game.IsActive("ChamaFoguete"));
        Assert.True(game.Travado());
        Assert.False(game.Visivel());
        // A second request during the flight, made directly because the hand is no longer in play.
        // It adds a second log line, and the flight's timing and end below must be unchanged.
        game.Script().cliqueTap(3);
        Assert.Equal(2, game.AllLogText.Split("VOAR COM O FOGUETE - IDA").Length - 1);
        game.Wait(3.1f);
        Assert.False(game.IsActive("ContagemRegressiva"));
        Assert.True(game.IsActive("Relogio"));
        // Together with the 3.1 s already waited this makes the limit plus 0.1 s, or 19.1 s for a
        // normal flight, the same totals as on the way back.
        game.Wait(semTweens ? scriptPlayerRedBook.TempoMaximoFoguete - 3f : 16f);

        EstaEm(game, VoltaFoguete, "PathRedBook4");
        Assert.Equal(scriptPlayerRedBook.FogueteEmBaixo, foguete.LocalPosition);
        Assert.False(game.IsActive("ChamaFoguete"));
        Assert.False(game.IsActive("Relogio"));

        // The return area lies away from where the rocket landed, so the camera is moved first to
        // bring the tapped point into view.
        game.OlhaPara(14f, Baixo);
        game.AndaAte(12.0f, Baixo);
        Assert.True(game.IsActive("Maozinha4"));
        game.Tap("Maozinha4");
        if (semTweens) foguete.StopTweens();
        game.Wait(semTweens ? scriptPlayerRedBook.TempoMaximoFoguete + 0.1f : 19.1f);

        EstaEm(game, IdaFoguete, "PathRedBook3");
        Assert.Equal(scriptPlayerRedBook.FogueteEmCima, foguete.LocalPosition);
        Assert.Equal(scriptPlayerRedBook.CameraNaVoltaDoFoguete, game.Game.Find("CameraAdventureRedBook")!.LocalPosition);
        Assert.Equal(semTweens, game.AllLogText.Contains("The flight took too long", StringComparison.Ordinal));
    }

    /// <summary>
    /// An exit inside a start area would put the character straight back into a ride, so each exit
    /// is tested against each area by geometry alone, without playing the rides.
    /// </summary>
    [Fact]
    public void Every_rides_exit_lies_clear_of_every_rides_start_area_so_no_ride_starts_itself_again()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        var corpo = game.Jogador().Get<Engine.Physics.BoxCollider2D>()!;
        string[] tags = ["colisorTipo1LV", "colisorTipo2LV", "colisorTipo3LV", "colisorTipo4LV", "colisorTipo5LV", "colisorTipo6LV", "colisorTipo7LV", "colisorTipo8LV", "fim"];
        var areas = tags.Select(t => game.Game.FindWithTag(t)!.Get<Engine.Physics.BoxCollider2D>()!).ToArray();
        foreach (var saida in game.Script().playerPosicoes)
        {
            var p = new Vector2(saida.Position.X, saida.Position.Y) + corpo.Offset;
            // The collider is described by its centre, while the rectangle needs its corner, so
            // half the size is subtracted: centre 10 and width 2 give a left edge at 9.
            var caixa = new RectF(p.X - corpo.Size.X / 2, p.Y - corpo.Size.Y / 2, corpo.Size.X, corpo.Size.Y);
            foreach (var area in areas)
            {
                var c = new Vector2(area.Owner.Position.X, area.Owner.Position.Y);
                var a = new RectF(c.X - area.Size.X / 2, c.Y - area.Size.Y / 2, area.Size.X, area.Size.Y);
                // Both sizes must be above zero to count as an overlap, so rectangles that merely
                // share an edge pass, and so does a missing intersection.
                Assert.False(caixa.Intersect(a) is { Width: > 0, Height: > 0 }, $"{saida.Name} lies in {area.Owner.Tag}");
            }
        }
    }

    [Fact]
    public void A_station_tap_during_a_ride_opens_nothing()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        game.AndaAte(3.6f, Chao);
        game.Tap("Maozinha0");
        // AbreEstacao launches the station without a pointer, so the locked input cannot be what
        // stops it; the station itself must refuse while the cart is under way.
        game.AbreEstacao(4);
        Assert.Equal(["menuLogado", Name], game.Cenas());
    }
}
