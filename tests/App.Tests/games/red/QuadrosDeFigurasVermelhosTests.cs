/*
 * Plays both picture boards with one set of tests, the differences between them being held in the
 * Ditado records. The path of a board is to wait for the blocker to go, read the caption of its
 * clip with Ouvida, turn it into picture names with Figuras, drag those with Poe and tap btOk.
 * Ouvidos is read just before btOk is tapped, so that the next search for a clip starts after the
 * board already played. The controller is reached through its shared base type, whose numtela,
 * encaixados and posInicial show the progress.
 */
using App.Games.Red;
using App.Games.Shared;
using App.Tests.Games.Yellow;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>
/// The Red picture-board dictations (1 and 5), each opened from its station of the park and played
/// as a child plays it: hear the board's clip, drag the pictures it names onto the board in that
/// order, press OK.
/// </summary>
public sealed class QuadrosDeFigurasVermelhosTests
{
    /// <summary>
    /// Figuras takes the caption heard and returns the names of the pictures to drag, in the order
    /// the caption gives them. ToString is what labels a case of the theories.
    /// </summary>
    public sealed record Ditado(int Numero, string Pasta, Func<TestGame, string, string[]> Figuras)
    {
        public int Estacao => RedGames.EstacaoDoDitado(Numero);
        public override string ToString() => "Dictation " + Numero;
    }

    private static readonly Ditado[] Todos =
    [
        new(1, "ditado1", (_, ouvida) =>
        {
            // The board is recognised by rebuilding the sentence of each entry and comparing it
            // with the caption. With no match the index is -1, which gives names such as fig0_-1.
            int q = Array.FindIndex(CenaDitado1.Quadros, q => ouvida == $"The {q[0]}, the {q[1]} and the {q[2]}.");
            // In a name the place in the sentence comes first and the board second: board 2 gives
            // fig0_2, fig1_2 and fig2_2.
            return [.. Enumerable.Range(0, 3).Select(p => $"fig{p}_{q}")];
        }),
        new(5, "ditado5", (g, ouvida) =>
            [.. ouvida.TrimEnd('.').Replace(" and ", ", ", StringComparison.Ordinal).Split(", ")
                .Select(w => w.Replace("The ", "", StringComparison.Ordinal).Replace("the ", "", StringComparison.Ordinal))
                .Select(a => Array.FindIndex(CenaDitado5.Animais, x => x.Animal == a))
                .Select(n => g.Game.FindByNamePart($"fig{n}_", includeInactive: true).Single().Name)]),
    ];

    public static TheoryData<Ditado> Ditados => new(Todos);

    /// <summary>
    /// Takes the last clip from the dictation's own folder since the mark, so praise and error
    /// clips kept elsewhere are passed over. The result is null when none has played.
    /// </summary>
    private static string? Ouvida(TestGame g, Ditado d, int desde = 0) =>
        g.ClipesDesde(desde).LastOrDefault(c => c.Clip.StartsWith($"jogos/vermelho/{d.Pasta}/", StringComparison.Ordinal))?.Caption;

    /// <summary>
    /// The controller sits on an object named after its class.
    /// </summary>
    private static QuadroDeFigurasVermelho Controle(TestGame g, Ditado d) =>
        g.Game.Find(d.Numero == 1 ? nameof(Game1DicRed) : nameof(Game5DicRed))!.Get<QuadroDeFigurasVermelho>()!;

    private static bool Livre(TestGame g) => !g.IsActive("telaBloqueio");

    private static bool OkAtivo(TestGame g) => g.Driver.Object("btOk").Get<Button>()!.Interactable;

    /// <summary>
    /// The short wait lets the drop take effect before the next drag or check.
    /// </summary>
    private static void Poe(TestGame g, string figura)
    {
        g.Arrasta(figura, "quadro");
        g.Wait(0.1f);
    }

    /// <summary>Waits for the board's clip to end and puts the pictures it names on the board in its order.</summary>
    private static string[] PoeAsOuvidas(TestGame g, Ditado d, int desde)
    {
        // Both conditions are needed: straight after OK the blocker may not be up yet, and the
        // mark keeps the clip of the board before from being read again.
        g.WaitUntil(() => Livre(g) && Ouvida(g, d, desde) != null, 10, "the board's clip to end");
        var figuras = d.Figuras(g, Ouvida(g, d, desde)!);
        foreach (var f in figuras) Poe(g, f);
        return figuras;
    }

    [Theory, MemberData(nameof(Ditados))]
    public void A_child_wins_three_boards_and_the_station_is_marked_and_its_result_sent_once(Ditado d)
    {
        using var game = JogoVermelho.NaEstacao(d.Estacao);
        var jogo = Controle(game, d);
        int desde = 0;
        for (int q = 0; q < 3; q++)
        {
            PoeAsOuvidas(game, d, desde);
            Assert.Equal(q, jogo.numtela);
            // The mark is taken before OK so that the next board's clip falls after it.
            desde = game.Ouvidos();
            game.Tap("btOk");
            if (q < 2) game.WaitUntil(() => jogo.numtela == q + 1, 5, "the next board");
        }
        game.WaitUntil(game.DeVoltaAoParque, 10, "the park");

        Assert.True(game.EstacaoFeita(d.Estacao));
        // The extra time would let a second sending show up before the records are counted.
        game.Wait(3);
        Assert.Single(game.Requests, r => r.Command == "gravaDados");
        Assert.Single(game.Service.Data.GetWorkReports(1001));
    }

    [Theory, MemberData(nameof(Ditados))]
    public void The_first_board_is_asked_under_the_blocker_and_OK_wakes_with_the_third_picture_laid_out_in_the_order_placed(Ditado d)
    {
        using var game = JogoVermelho.NaEstacao(d.Estacao);
        Assert.True(game.IsActive("telaBloqueio"));
        Assert.NotNull(Ouvida(game, d));
        game.WaitUntil(() => Livre(game), 10, "the board's clip to end");
        var figuras = d.Figuras(game, Ouvida(game, d)!);

        Poe(game, figuras[0]);
        Assert.False(OkAtivo(game));
        Poe(game, figuras[1]);
        Assert.False(OkAtivo(game));
        Poe(game, figuras[2]);
        Assert.True(OkAtivo(game));

        var quadro = game.Driver.Object("quadro");
        var postas = figuras.Select(game.Driver.Object).ToList();
        Assert.All(postas, f => Assert.Same(quadro, f.Parent));
        Assert.All(postas, f => Assert.True(quadro.WorldRect.Contains(f.WorldRect.Center), $"{f.Name} shows on the board"));
        Assert.True(postas[0].Position.X < postas[1].Position.X && postas[1].Position.X < postas[2].Position.X);
        // The list keeps the order of placing, which is what OK judges.
        Assert.Equal(figuras, Controle(game, d).encaixados.Select(f => f.Name));
    }

    [Theory, MemberData(nameof(Ditados))]
    public void The_right_pictures_in_another_order_fail_and_every_picture_goes_back_to_its_tray_place_for_the_same_board_asked_again(Ditado d)
    {
        using var game = JogoVermelho.NaEstacao(d.Estacao);
        var jogo = Controle(game, d);
        // ToList copies the tray positions now, before a drag can change them.
        var bandeja = jogo.imagensArrastar.Select(f => f.Position).ToList();
        Assert.Equal(bandeja, jogo.posInicial);
        game.WaitUntil(() => Livre(game), 10, "the board's clip to end");
        var primeira = Ouvida(game, d)!;
        var figuras = d.Figuras(game, primeira);
        // The same three pictures with the first two swapped, so nothing but the order is wrong.
        foreach (var f in new[] { figuras[1], figuras[0], figuras[2] }) Poe(game, f);

        int antes = game.Ouvidos();
        game.Tap("btOk");
        Assert.True(game.Ouviu(antes, "Oops! Try again."));
        game.WaitUntil(() => Livre(game), 10, "the same board to be asked again");

        // The mark is older than OK, so this clip is a new asking of the same sentence and not the
        // first one remembered.
        Assert.Equal(primeira, Ouvida(game, d, antes));
        Assert.Equal(0, jogo.numtela);
        // Going back over the board's edge places nothing again.
        game.Wait(0.5f);
        Assert.Empty(jogo.encaixados);
        Assert.Equal(0, jogo.contEncaixados);
        Assert.False(OkAtivo(game));
        Assert.All(jogo.imagensArrastar, f => Assert.Same(jogo.guardaImagens, f.Parent));
        Assert.Equal(jogo.posInicial, jogo.imagensArrastar.Select(f => f.Position));
        Assert.All(jogo.imagensArrastar, f => Assert.True(f.Get<DragAndDrop2>()!.Enabled));

        // And the board can be won from there.
        foreach (var f in figuras) Poe(game, f);
        game.Tap("btOk");
        game.WaitUntil(() => jogo.numtela == 1, 5, "the next board");
    }

    [Fact]
    public void A_fourth_picture_is_placed_too_and_only_the_first_three_are_judged()
    {
        var d = Todos[0];
        using var game = JogoVermelho.NaEstacao(d.Estacao);
        var jogo = Controle(game, d);
        game.WaitUntil(() => Livre(game), 10, "the board's clip to end");
        var figuras = d.Figuras(game, Ouvida(game, d)!);
        foreach (var f in figuras) Poe(game, f);
        // Takes the first tray picture that the caption does not name, so judging it would fail
        // the board.
        var outra = jogo.imagensArrastar.First(f => !figuras.Contains(f.Name));
        Poe(game, outra.Name);
        Assert.Equal(4, jogo.contEncaixados);
        Assert.Same(game.Driver.Object("quadro"), outra.Parent);

        int antes = game.Ouvidos();
        game.Tap("btOk");
        Assert.True(game.Ouviu(antes, "Very good!"));
        game.WaitUntil(() => jogo.numtela == 1, 5, "the next board");
    }

    [Theory, MemberData(nameof(Ditados))]
    public void The_close_control_leaves_no_mark_and_no_record(Ditado d)
    {
        using var game = JogoVermelho.NaEstacao(d.Estacao);
        PoeAsOuvidas(game, d, 0);
        game.Tap("btOk");
        // The scene is closed straight after a right OK, while the next board is still on its way.
        // The five seconds in the park then give anything left running time to leave a mark or a
        // record.
        game.Tap("fecharAtividade");
        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        game.Wait(5);
        Assert.False(game.EstacaoFeita(d.Estacao));
        Assert.Equal("", game.Filas());
    }
}
