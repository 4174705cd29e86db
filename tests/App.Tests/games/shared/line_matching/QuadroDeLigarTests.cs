/*
 * Drives one line-matching board through simulated pointer input and checks joins, the check and
 * the clear control. Each test builds its own Quadro, which loads the scene in a headless host,
 * waits for the items and then offers drags, presses and lookups by object name. Items are named
 * Esquerda and Direita plus a pair number, and equal numbers belong together. The line being drawn
 * is held in the static JogoLigar.Ativo, which outlives a single board, so one test covers what
 * happens when a second board is loaded while a line is still held.
 */
using System.Numerics;
using App.Games.Blue;
using App.Games.Shared.LineMatching;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Games.Shared.LineMatching;

/// <summary>
/// The rules of a line-matching board, on the lesson-3 board loaded alone: where a press starts a
/// line, where a release ends one, what the check and the clear control undo.
/// </summary>
public sealed class QuadroDeLigarTests
{
    private sealed class Quadro
    {
        public Quadro()
        {
            // Console echo is off; the log stays readable through the game.
            Host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
            BlueGames.Register(Game);
            Game.Scenes.Load(BlueGames.Cena(App.YoungChildren.Recorder.TipoGame.CHALLENGE, CenaDesafio3.Licao));
            Driver = new GameDriver(Host);
            // The items are not taken to be there as soon as Load returns: the board is waited for
            // up to 1 s, then given one more frame before a test touches it.
            Driver.WaitUntil(() => Driver.IsActive("Esquerda1"), 1, "the board's items");
            Driver.Step();
        }

        public HeadlessHost Host { get; }
        public Game Game => Host.Game;
        public GameDriver Driver { get; }
        public Ligar Ligar => Game.FindComponent<Ligar>()!;
        public Camera Camera => Game.FindComponent<Camera>()!;
        public int N => Ligar.ItensLigar.Length;

        public ItemLigar Item(string nome) => Driver.Object(nome).Get<ItemLigar>()!;
        public LineRenderer Linha(string nome) => Driver.Object(nome).Get<LineRenderer>()!;
        public Vector2 NaTela(string nome) => Driver.TapPointOf(Driver.Object(nome));
        /// <summary>The screen point of a place on the board, in world units from its centre.</summary>
        public Vector2 NaTela(Vector2 mundo) => Camera.WorldToScreen(CenaDeLigar.Centro + mundo);
        public void Liga(string de, string ate) => Driver.Drag(de, ate);
        /// <summary>
        /// A line counts as taken back when its two ends coincide, so nothing of it can be seen.
        /// </summary>
        public bool Recolhida(string nome) => Linha(nome).GetPosition(0) == Linha(nome).GetPosition(1);
        /// <summary>
        /// Counts over the whole play log, so a test reads the total since the board was loaded.
        /// </summary>
        public int Erros => Game.Audio.PlayLog.Count(c => c.Clip == "jogos/erro");

        /// <summary>Presses and holds at a screen point for a frame.</summary>
        public void Aperta(Vector2 p)
        {
            // The frame with the pointer up at the same place makes the next one a new press
            // there, not a held pointer that has moved.
            Game.Input.SetPointer(p, false);
            Driver.Step();
            Game.Input.SetPointer(p, true);
            Driver.Step();
        }

        public void Solta(Vector2 p)
        {
            Game.Input.SetPointer(p, false);
            Driver.Step();
        }

        public void LigaTodosCerto()
        {
            // Items that are already joined are skipped, so this also completes a half-filled
            // board. It pairs equal numbers only, so a wrong join made earlier stays as it is.
            for (int n = 1; n <= N; n++) if (!Item("Esquerda" + n).Grudou) Liga("Esquerda" + n, "Direita" + n);
        }
    }

    [Fact]
    public void A_press_beyond_reach_of_every_free_item_or_on_a_joined_one_starts_no_line()
    {
        var q = new Quadro();
        var item = q.Driver.Object("Esquerda1").Position;
        // NaTela adds the board's centre, so the centre is taken off the item's world position
        // first. The point lies 0.05 units past the reach, to the right of Esquerda1.
        var longe = new Vector2(item.X, item.Y) - CenaDeLigar.Centro + new Vector2(QuadroDeLigar.Alcance + 0.05f, 0);
        // Beyond reach of the pressed item and of every other: the columns lie far apart.
        q.Aperta(q.NaTela(longe));
        Assert.Null(JogoLigar.Ativo);
        q.Solta(q.NaTela(longe));

        // A wrong join on purpose: before a check, it occupies both its ends just as a right one
        // does.
        q.Liga("Esquerda1", "Direita2");
        q.Aperta(q.NaTela("Esquerda1"));
        Assert.Null(JogoLigar.Ativo);
        q.Solta(q.NaTela("Esquerda1"));
        q.Aperta(q.NaTela("Direita2"));
        Assert.Null(JogoLigar.Ativo);
    }

    [Theory]
    [InlineData("Esquerda2")]      // same column
    [InlineData("Direita3")]       // already joined
    [InlineData(null)]             // empty space between the columns
    public void A_release_on_no_free_item_of_the_other_column_takes_the_line_back_and_joins_nothing(string? onde)
    {
        var q = new Quadro();
        // Makes Direita3 a joined item for the second case, and sets the count that must still be
        // 1 at the end.
        q.Liga("Esquerda3", "Direita3");
        var ate = onde is null ? q.NaTela(new Vector2(0, 0)) : q.NaTela(onde);

        q.Driver.DragPoints(q.NaTela("Esquerda1"), ate);

        Assert.Null(JogoLigar.Ativo);
        Assert.True(q.Recolhida("Esquerda1"));
        Assert.False(q.Item("Esquerda1").Grudou);
        Assert.Null(q.Item("Esquerda1").Grudado);
        Assert.Equal(1, q.Ligar.contaGrude);
    }

    [Fact]
    public void The_line_follows_the_finger_and_ends_on_the_item_it_is_released_on()
    {
        var q = new Quadro();
        q.Aperta(q.NaTela("Direita2"));
        // The finger rests over open board here, so the line's free end has to be at the finger,
        // within 0.01 units to allow for the conversion to screen points and back.
        var meio = q.NaTela(new Vector2(0.5f, 0.25f));
        q.Game.Input.SetPointer(meio, true);
        q.Driver.Step();
        var ponta = q.Linha("Direita2").GetPosition(1);
        Assert.True(Vector2.Distance(CenaDeLigar.Centro + new Vector2(0.5f, 0.25f), new Vector2(ponta.X, ponta.Y)) < 0.01f);

        q.Game.Input.SetPointer(q.NaTela("Esquerda4"), true);
        q.Driver.Step();
        q.Solta(q.NaTela("Esquerda4"));

        // Compared exactly: once joined, the line ends on the item's own position and not on the
        // point where the finger was.
        Assert.Equal(q.Driver.Object("Esquerda4").Position, q.Linha("Direita2").GetPosition(1));
        Assert.True(q.Recolhida("Esquerda4"));   // a join is drawn by the line it began with
        Assert.Equal("Esquerda4", q.Item("Direita2").Grudado?.Name);
        Assert.Equal("Direita2", q.Item("Esquerda4").Grudado?.Name);
    }

    [Fact]
    public void Between_two_free_items_within_reach_the_lower_pair_wins_and_the_left_item_at_the_same_pair()
    {
        var q = new Quadro();
        // Three items are gathered around (0, 2): Esquerda2 at 0.5 to the left, Direita1 at 0.5 to
        // the right and Direita2 only 0.3 above. Direita2 is nearest, yet Direita1 must win
        // because pair 1 comes before pair 2, so distance decides only whether an item is within
        // reach.
        var ponto = CenaDeLigar.Centro + new Vector2(0, 2);
        q.Driver.Object("Esquerda2").Position = new Vector3(ponto + new Vector2(-0.5f, 0), 0);
        q.Driver.Object("Direita1").Position = new Vector3(ponto + new Vector2(0.5f, 0), 0);
        q.Driver.Object("Direita2").Position = new Vector3(ponto + new Vector2(0, 0.3f), 0);

        q.Aperta(q.NaTela(new Vector2(0, 2)));
        Assert.Same(q.Linha("Direita1"), JogoLigar.Ativo);
        // Released far from the gathered items, so no join is made and they are still free for the
        // second press.
        q.Solta(q.NaTela(new Vector2(4, -4)));

        // With Direita1 out of reach, both candidates belong to pair 2. The left one wins at 0.5
        // units although the right one is at 0.3, and Certo then names the partner its line should
        // end on.
        q.Driver.Object("Direita1").Position = new Vector3(CenaDeLigar.Centro + new Vector2(6, 4), 0);
        q.Aperta(q.NaTela(new Vector2(0, 2)));
        Assert.Same(q.Linha("Esquerda2"), JogoLigar.Ativo);
        Assert.Equal("Direita2", q.Ligar.Certo?.Name);
    }

    [Fact]
    public void OK_waits_for_every_join_and_after_a_check_for_as_many_new_joins_as_pairs_it_undid()
    {
        var q = new Quadro();
        var ok = q.Driver.Object(CenaDeLigar.NomeOk).Get<Button>()!;
        // Pairs 1 and 2 are crossed and pairs 3 and 4 are right, so the check will undo two joins
        // and keep two.
        q.Liga("Esquerda1", "Direita2");
        q.Liga("Esquerda2", "Direita1");
        q.Liga("Esquerda3", "Direita3");
        Assert.False(ok.Interactable);
        q.Liga("Esquerda4", "Direita4");
        Assert.True(ok.Interactable);

        q.Driver.Tap(CenaDeLigar.NomeOk);
        // One error sound for the whole check, although two joins were wrong.
        Assert.Equal(1, q.Erros);
        Assert.False(ok.Interactable);
        // The first of the two joins that the check undid. OK stays off at three joins and comes
        // back with the fourth.
        q.Liga("Esquerda1", "Direita1");
        Assert.False(ok.Interactable);
        q.Liga("Esquerda2", "Direita2");
        Assert.True(ok.Interactable);
    }

    [Fact]
    public void A_check_called_before_every_item_is_joined_changes_nothing()
    {
        var q = new Quadro();
        q.Liga("Esquerda1", "Direita2");
        q.Liga("Esquerda3", "Direita3");

        // Called directly, since the OK button cannot be pressed with two of four joins made. The
        // method itself has to refuse: the wrong join stays, no error sounds and the right one is
        // not coloured.
        q.Ligar.TestaAcerto();

        Assert.Equal(2, q.Ligar.contaGrude);
        Assert.Equal(0, q.Erros);
        Assert.True(q.Item("Esquerda1").Grudou);
        Assert.NotEqual(QuadroDeLigar.CorCerta, q.Linha("Esquerda3").Color);
    }

    [Fact]
    public void Clearing_undoes_every_join_and_gives_the_green_lines_their_own_colour_back()
    {
        var q = new Quadro();
        q.Liga("Esquerda1", "Direita2");
        q.Liga("Esquerda2", "Direita1");
        // Drawn from right to left, so the line to turn green is Direita3's and the clear has to
        // restore lines of both columns.
        q.Liga("Direita3", "Esquerda3");
        q.Liga("Esquerda4", "Direita4");
        q.Driver.Tap(CenaDeLigar.NomeOk);
        Assert.Equal(QuadroDeLigar.CorCerta, q.Linha("Direita3").Color);
        // Leaves a mixed board for the clear: two joins confirmed in green, one made after the
        // check and one pair still free.
        q.Liga("Esquerda1", "Direita1");

        q.Driver.Tap(CenaDeLigar.NomeLimpa);

        Assert.Equal(0, q.Ligar.contaGrude);
        Assert.False(q.Driver.Object(CenaDeLigar.NomeOk).Get<Button>()!.Interactable);
        foreach (var item in q.Ligar.ItensLigar.SelectMany(p => new[] { p.Esquerda, p.Direita }))
        {
            var i = item.Get<ItemLigar>()!;
            Assert.False(i.Grudou, item.Name);
            Assert.Null(i.Grudado);
            Assert.False(i.OK, item.Name);
            Assert.True(q.Recolhida(item.Name), item.Name);
            Assert.Equal(QuadroDeLigar.CorDaLinha, q.Linha(item.Name).Color);
        }
        // Joining the whole board again shows that the cleared items accept lines and that the
        // count restarted from zero, since a leftover would push it past N.
        q.LigaTodosCerto();
        Assert.Equal(q.N, q.Ligar.contaGrude);
    }

    [Fact]
    public void A_join_ended_through_an_items_own_pointer_event_is_judged_like_any_other()
    {
        var q = new Quadro();
        for (int n = 1; n <= q.N; n++)
        {
            // Calls the handlers with the items themselves, so neither pointer position nor reach
            // takes part. The join must still be counted and pass the check.
            q.Ligar.clicouDown(q.Driver.Object("Esquerda" + n));
            q.Ligar.clicouUp(q.Driver.Object("Direita" + n));
        }
        Assert.Equal(q.N, q.Ligar.contaGrude);

        q.Ligar.TestaAcerto();

        Assert.Equal(0, q.Erros);
        Assert.True(q.Driver.IsActive(CenaDeLigar.NomeFim));
    }

    [Fact]
    public void A_line_left_by_a_board_that_has_gone_is_no_line_of_the_next_board()
    {
        var antiga = new Quadro();
        // The press is never released, so the static active line still belongs to this board when
        // the next one loads.
        antiga.Aperta(antiga.NaTela("Esquerda1"));
        var perdida = JogoLigar.Ativo!;
        var ponta = perdida.GetPosition(1);

        var q = new Quadro();

        Assert.Null(JogoLigar.Ativo);
        Assert.Equal(ponta, perdida.GetPosition(1));     // the new board's pointer never drags it
        // A normal drag on the new board must count as its first join, unaffected by the line that
        // was left behind.
        q.Liga("Esquerda2", "Direita2");
        Assert.Equal(1, q.Ligar.contaGrude);
    }

    [Fact]
    public void A_solved_board_cannot_be_cleared_while_its_final_panel_shows()
    {
        var q = new Quadro();
        q.LigaTodosCerto();
        q.Driver.Tap(CenaDeLigar.NomeOk);

        // The tap must have no effect: the joins, the OK marks and the green colour below are
        // those of the solved board.
        q.Driver.Tap(CenaDeLigar.NomeLimpa);

        Assert.Equal(q.N, q.Ligar.contaGrude);
        Assert.All(q.Ligar.ItensLigar, p => Assert.True(p.Esquerda.Get<ItemLigar>()!.OK));
        Assert.Equal(QuadroDeLigar.CorCerta, q.Linha("Esquerda1").Color);
    }

    [Fact]
    public void The_board_lays_its_items_out_beyond_reach_of_each_other_and_of_its_controls()
    {
        var q = new Quadro();
        var itens = q.Ligar.ItensLigar.SelectMany(p => new[] { p.Esquerda, p.Direita }).ToList();
        Assert.Equal(2 * CenaDesafio3.Pares.Length, itens.Count);
        // With centres more than one reach apart, a press on the centre of one item cannot fall
        // within reach of another.
        foreach (var a in itens)
            foreach (var b in itens.Where(b => b != a))
                Assert.True(Vector3.Distance(a.Position, b.Position) > QuadroDeLigar.Alcance, $"{a.Name} {b.Name}");
        // Each card lies whole on the screen and is pressable anywhere on it.
        foreach (var item in itens)
        {
            var r = item.Get<SpriteRenderer>()!.Bounds;
            // Half the card's diagonal is its farthest point from the centre. If that is below the
            // reach, a press on a corner still finds the item.
            Assert.True(Vector2.Distance(r.Min, r.Center) < QuadroDeLigar.Alcance, item.Name);
            Assert.True(q.Camera.WorldView.Contains(r.Min) && q.Camera.WorldView.Contains(r.Max), item.Name);
        }
    }
}
