using System.Numerics;
using App.Games.Blue;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Physics;

namespace App.Tests.Games.Blue;

/// <summary>
/// The Blue Challenges whose pieces are dragged onto slots (lessons 1, 2, 5, 6, 7 and 10), each
/// opened from its station of the walking world and played as a child plays it: read the pieces
/// and slots, listen to the question where there is one, drag along the pointer's path.
/// </summary>
public sealed class DesafiosDeEncaixeAzulTests
{
    /// <summary>
    /// How a child plays one Challenge: the next right drag (given what was heard since the last
    /// drag; none while there is nothing to go on yet) and a wrong one.
    /// </summary>
    public sealed record Desafio(int Licao, Func<TestGame, int, (string Peca, string Casa)?> Certa, Func<TestGame, (string Peca, string Casa)?> Errada)
    {
        /// <summary>
        /// Keeps the name of a test case short; the text a record generates for itself would print
        /// the two delegates as well.
        /// </summary>
        public override string ToString() => "Challenge " + Licao;
    }

    /// <summary>
    /// Wrong slots are worked out from the piece's number so that they exist but are not its own.
    /// In lesson 1, n % 8 + 1 sends piece 1 to casa2 and piece 8 round to casa1. In lesson 7,
    /// pieces 3 and 4 belong to slot1_3 and slot1_4, and the wrong drag swaps the two within the
    /// pair. Lessons 5 and 6 depend on the question heard; their wrong drags search the log from
    /// its beginning.
    /// </summary>
    private static readonly Desafio[] Todos =
    [
        new(1, (g, _) => Livre(g, "peca", n => "casa" + n), g => Livre(g, "peca", n => "casa" + (n % 8 + 1))),
        new(2, (g, _) => Livre(g, "peca", n => "parte" + n), g => Livre(g, "peca", n => "parte" + (n % 4 + 1))),
        new(5, (g, desde) => Comida(g, desde, trocaLado: false), g => Comida(g, 0, trocaLado: true)),
        new(6, (g, desde) => Brinquedo(g, desde, certo: true), g => Brinquedo(g, 0, certo: false)),
        new(7, (g, _) => Livre(g, "peca", n => $"slot{(n - 1) / 2}_{n}"), g => Livre(g, "peca", n => $"slot{(n - 1) / 2}_{(n % 2 == 1 ? n + 1 : n - 1)}")),
        new(10, (g, _) => Livre(g, "peca", n => "col" + n), g => Livre(g, "peca", n => "col" + (n % 4 + 1))),
    ];

    public static TheoryData<Desafio> Desafios => new(Todos);

    /// <summary>
    /// Throws unless exactly one entry has the lesson, so a duplicate in the table is noticed here.
    /// </summary>
    private static Desafio DaLicao(int licao) => Todos.Single(d => d.Licao == licao);

    // ---- What a child sees and hears ----

    /// <summary>The first piece still free to drag whose name is the prefix and a number, with the slot it goes to.</summary>
    private static (string, string)? Livre(TestGame g, string prefixo, Func<int, string> casa)
    {
        // Goes up by number and skips names that are not found and pieces whose dragging is
        // switched off, as it is for a piece already in place. The answer is therefore the
        // lowest-numbered piece still to be played.
        for (int n = 1; n <= 9; n++)
            if (g.Game.Find(prefixo + n) is { } p && p.Get<DragAndDrop2>() is { Enabled: true })
                return (p.Name, casa(n));
        // No piece is free at the moment; JogaCerto takes this as a reason to keep waiting and not
        // as a failure.
        return null;
    }

    /// <summary>The question heard since the last drag, in the clips of one lesson.</summary>
    private static string? Pergunta(TestGame g, int desde, int licao) =>
        g.Game.Audio.PlayLog.Skip(desde).LastOrDefault(c => c.Clip.StartsWith($"jogos/azul/licao{licao}/", StringComparison.Ordinal))?.Caption;

    /// <summary>
    /// Finds the toy by the words that close the question. The wrong choice is the next toy in the
    /// list, with the last one wrapping round to the first; the box is caixa1 either way.
    /// </summary>
    private static (string, string)? Brinquedo(TestGame g, int desde, bool certo)
    {
        if (Pergunta(g, desde, 6) is not { } ouvida) return null;
        var i = Array.FindIndex(CenaDesafio6.Brinquedos, b => ouvida.Contains($"the {b}?", StringComparison.Ordinal));
        var qual = certo ? i : (i + 1) % CenaDesafio6.Brinquedos.Length;
        // The list counts from 0 and the object names from 1, so index 2 is brinquedo3.
        return ("brinquedo" + (qual + 1), "caixa1");
    }

    /// <summary>
    /// Reads the food from the start of the clip and the side from its end. The wrong drag keeps
    /// the right food and changes only the monkey, so it is the side that gets judged.
    /// </summary>
    private static (string, string)? Comida(TestGame g, int desde, bool trocaLado)
    {
        if (Pergunta(g, desde, 5) is not { } ouvida) return null;
        int k = Array.FindIndex(CenaDesafio5.Comidas, c => ouvida.StartsWith($"The {c}!", StringComparison.Ordinal)) + 1;
        // The comparison flips the side when trocaLado is true: a question ending in left gives
        // macaco1 for a right drag and macaco2 for a wrong one.
        bool esquerda = ouvida.EndsWith("on the left.", StringComparison.Ordinal) != trocaLado;
        return ("comida" + k, esquerda ? "macaco1" : "macaco2");
    }

    /// <summary>
    /// Asks for the type the Challenges share, so the common tests can read encaixadas in any
    /// lesson; tests of a single lesson cast the result to their own game.
    /// </summary>
    private static DesafioDeEncaixeAzul Controle(TestGame g) => g.Game.Find("controle")!.Get<DesafioDeEncaixeAzul>()!;

    private static bool Livre(TestGame g) => !g.IsActive("telaBloqueio");

    /// <summary>Waits for the next right drag to be there to make, and makes it; false once the game has gone.</summary>
    private static bool JogaCerto(TestGame g, Desafio d, ref int desde)
    {
        (string Peca, string Casa)? jogada = null;
        // A lambda cannot capture a ref parameter, so the wait below works on a copy.
        int ouvidos = desde;
        // The condition also fills in jogada. The return to the world is tested first, and the
        // drag is looked up only with the blocker down, so a piece still being judged is not
        // chosen.
        g.WaitUntil(() => g.DeVoltaAoMundo() || (Livre(g) && (jogada = d.Certa(g, ouvidos)) != null), 40, $"a right drag to make in Challenge {d.Licao}");
        if (g.DeVoltaAoMundo()) return false;
        // Marked before the drag, so a question that the drag itself brings on already counts for
        // the next call.
        desde = g.Game.Audio.PlayLog.Count;
        g.Driver.Drag(jogada!.Value.Peca, jogada.Value.Casa);
        return true;
    }

    /// <summary>
    /// The cap of 40 drags stops a game that never finishes from looping for ever; the wait after
    /// the loop then fails with a clear message.
    /// </summary>
    private static void Vence(TestGame g, Desafio d)
    {
        int desde = 0;
        for (int passos = 0; passos < 40 && JogaCerto(g, d, ref desde); passos++) { }
        g.WaitUntil(g.DeVoltaAoMundo, 20, "the walking world");
    }

    // ---- The family ----

    [Theory, MemberData(nameof(Desafios))]
    public void A_child_wins_by_dragging_every_piece_where_it_belongs_and_is_back_in_the_world_with_the_mark(Desafio d)
    {
        using var game = JogoAzul.NoDesafio(d.Licao);
        Vence(game, d);

        Assert.Equal(100, game.Conclusao(TipoGame.CHALLENGE, d.Licao));
        // Records in the queue are separated by an asterisk, so a single non-empty piece means
        // that the win was written once.
        Assert.Single(game.Fila(TipoGame.CHALLENGE).Split('*', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(DesafioDeEncaixeAzul.Fim, game.AllLogText);
    }

    /// <summary>
    /// After the error the game must be just as it was: nothing counted, no mark, and the piece at
    /// home and free to drag. A right drag at the end proves that the game still goes on.
    /// </summary>
    [Theory, MemberData(nameof(Desafios))]
    public void A_wrong_drop_sounds_the_error_sends_the_piece_back_and_counts_nothing_and_the_right_one_still_counts(Desafio d)
    {
        using var game = JogoAzul.NoDesafio(d.Licao);
        (string Peca, string Casa)? errada = null;
        game.WaitUntil(() => Livre(game) && (errada = d.Errada(game)) != null, 10, "a piece to drag");
        var peca = game.Driver.Object(errada!.Value.Peca);
        var arrasto = peca.Get<DragAndDrop2>()!;
        int antes = game.Game.Audio.PlayLog.Count;

        game.Driver.Drag(peca.Name, errada.Value.Casa);

        Assert.Contains(game.Game.Audio.PlayLog.Skip(antes), c => c.Caption == "Oops! Try again.");
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 5, "the blocker to drop after the wrong clip");
        Assert.Equal(0, Controle(game).encaixadas);
        Assert.True(arrasto.Enabled);
        Assert.False(arrasto.arrastando);
        // For lesson 5 this compares posIni with itself; there the real check is the next line,
        // which holds the piece to the pt object with the same last digit, comida3 to pt3, within
        // 0.01.
        Assert.Equal(arrasto.posIni, d.Licao == 5 ? arrasto.posIni : peca.Position);
        if (d.Licao == 5) Assert.True(Vector3.Distance(game.Driver.Object("pt" + peca.Name[^1]).Position, peca.Position) < 0.01f);
        Assert.Equal(0, game.Conclusao(TipoGame.CHALLENGE, d.Licao));

        // Starts from the beginning of the log because in lessons 5 and 6 the question heard
        // before the wrong drop is still the one to answer.
        int desde = 0;
        JogaCerto(game, d, ref desde);
        game.WaitUntil(() => Controle(game).encaixadas == 1, 8, "the right drop to count");
    }

    /// <summary>
    /// One right drop, then six seconds without touching anything: whatever the game does to the
    /// piece or the slot in that time must not be judged as another drop.
    /// </summary>
    [Theory, MemberData(nameof(Desafios))]
    public void A_right_drop_counts_once_whatever_the_game_then_does_to_the_piece_and_its_slot(Desafio d)
    {
        using var game = JogoAzul.NoDesafio(d.Licao);
        int desde = 0;
        JogaCerto(game, d, ref desde);
        // Long enough for every game to move, hide or freeze the piece and switch its slot off.
        game.Wait(6);
        Assert.Equal(1, Controle(game).encaixadas);
        Assert.Contains(game.Game.Audio.PlayLog, c => c.Caption is "Very good!" or "Good!");
    }

    [Theory, MemberData(nameof(Desafios))]
    public void The_close_control_in_the_middle_of_a_game_leaves_no_mark_and_no_record(Desafio d)
    {
        using var game = JogoAzul.NoDesafio(d.Licao);
        int desde = 0;
        JogaCerto(game, d, ref desde);
        // Closes straight after a right drag, without waiting for the game to finish with it.
        game.Tap("TiraCena");
        game.WaitUntil(game.DeVoltaAoMundo, 3, "the walking world");
        // Time for anything still pending from the closed game to write a mark or a record, which
        // the two checks below would catch.
        game.Wait(10);
        Assert.Equal(0, game.Conclusao(TipoGame.CHALLENGE, d.Licao));
        Assert.Equal("", game.Fila(TipoGame.CHALLENGE));
    }

    [Fact]
    public void A_piece_let_go_away_from_every_slot_goes_home_with_nothing_judged()
    {
        using var game = JogoAzul.NoDesafio(1);
        var peca = game.Driver.Object("peca1");
        var casa = peca.Position;
        int antes = game.Game.Audio.PlayLog.Count;
        // The release point has to stay clear of every slot of lesson 1; a slot placed there would
        // turn this into a judged drop.
        game.Driver.DragPoints(game.Driver.ScreenPointOf(peca), new Vector2(640, 150));
        game.Wait(1);
        Assert.Equal(casa, peca.Position);
        // The base's press click aside, nothing of the game sounds.
        Assert.DoesNotContain(game.Game.Audio.PlayLog.Skip(antes), c => c.Clip.StartsWith("jogos/", StringComparison.Ordinal));
        Assert.False(game.IsActive("telaBloqueio"));
    }

    // ---- Each member's own ----

    [Fact]
    public void Challenge_1_says_a_colour_exactly_when_the_second_piece_of_its_set_lands()
    {
        using var game = JogoAzul.NoDesafio(1);
        bool Ouviu(int desde, string legenda) => game.Game.Audio.PlayLog.Skip(desde).Any(c => c.Caption.StartsWith(legenda, StringComparison.Ordinal));
        // Waits on both sides of the drag: before it so that the piece can be taken, after it so
        // that the clips played behind the blocker are in the log when the caller reads it.
        void Poe(int n)
        {
            game.WaitUntil(() => Livre(game), 10, "the blocker to drop");
            game.Driver.Drag("peca" + n, "casa" + n);
            game.WaitUntil(() => Livre(game), 10, "the blocker to drop");
        }

        int antes = game.Game.Audio.PlayLog.Count;
        Poe(1);
        Poe(3);
        Assert.False(Ouviu(antes, "Red!"));
        Assert.False(Ouviu(antes, "Yellow!"));
        // The mark moves forward, so a colour heard from here on can only come from piece 2.
        antes = game.Game.Audio.PlayLog.Count;
        Poe(2);
        Assert.True(Ouviu(antes, "Red!"));
        Assert.False(Ouviu(antes, "Yellow!"));
        // Pieces 1 and 2 fill the first set and piece 3 is alone in the second, hence 2, 1, 0, 0.
        Assert.Equal([2, 1, 0, 0], ((Game1Cha)Controle(game)).conjuntos);
    }

    [Fact]
    public void Challenge_7_shows_a_picture_and_says_pair_only_when_its_second_piece_lands()
    {
        using var game = JogoAzul.NoDesafio(7);
        game.WaitUntil(() => Livre(game), 10, "the blocker to drop");
        int antes = game.Game.Audio.PlayLog.Count;
        // The higher-numbered piece of the pair goes first, showing that a pair is completed by
        // its second arrival and not by a particular piece.
        game.Driver.Drag("peca4", "slot1_4");
        game.WaitUntil(() => Livre(game), 10, "the blocker to drop");
        Assert.False(game.IsActive("completa1"));
        Assert.DoesNotContain(game.Game.Audio.PlayLog.Skip(antes), c => c.Caption == "A pair! Well done!");

        game.Driver.Drag("peca3", "slot1_3");
        game.WaitUntil(() => Livre(game), 10, "the blocker to drop");
        Assert.True(game.IsActive("completa1"));
        // The finished picture has to lie exactly on its frame. Both carry the pair's number, 1
        // for pieces 3 and 4.
        Assert.Equal(game.Driver.Object("moldura1").Position, game.Driver.Object("completa1").Position);
        Assert.Contains(game.Game.Audio.PlayLog.Skip(antes), c => c.Caption == "A pair! Well done!");
    }

    [Fact]
    public void Challenge_7_says_a_pictures_word_from_its_button_with_the_blocker_up_meanwhile()
    {
        using var game = JogoAzul.NoDesafio(7);
        int antes = game.Game.Audio.PlayLog.Count;
        game.Tap("ChamaTocaSom_2");
        Assert.Contains(game.Game.Audio.PlayLog.Skip(antes), c => c.Caption == "Gloves.");
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 3, "the blocker to drop");
    }

    /// <summary>
    /// Four right drags finish the first puzzle. The same pieces and slots then serve the next one,
    /// so whatever the first puzzle switched off or moved has to be restored.
    /// </summary>
    [Fact]
    public void Challenge_10_starts_every_puzzle_with_all_pieces_back_at_their_places_and_every_slot_open()
    {
        using var game = JogoAzul.NoDesafio(10);
        var jogo = (Game10Cha)Controle(game);
        var d = DaLicao(10);
        int desde = 0;
        for (int i = 0; i < 4; i++) JogaCerto(game, d, ref desde);
        Assert.True(game.IsActive("imagemCompleta"));
        game.WaitUntil(() => Livre(game), 10, "the next puzzle");

        Assert.Equal(1, jogo.contRodadas);
        Assert.False(game.IsActive("imagemCompleta"));
        // Both lists are sorted by X and then Y, so the pieces may have swapped places among
        // themselves as long as together they fill the same positions.
        Assert.Equal(jogo.posImgs.OrderBy(p => p.X).ThenBy(p => p.Y), jogo.pecas.Select(p => p.Position).OrderBy(p => p.X).ThenBy(p => p.Y));
        Assert.All(jogo.col, c => Assert.True(c.Get<Collider2D>()!.Enabled));
        Assert.All(jogo.pecas, p => Assert.True(p.Get<DragAndDrop2>()!.Enabled));
        // The drawn order decides which puzzle comes second, so its first image is looked up
        // through sorteiaRodada and must be the very sprite that peca1 shows.
        var segundo = jogo.rodada[jogo.sorteiaRodada[1]].imgs[0];
        Assert.Same(segundo, game.Driver.Object("peca1").Get<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void Challenge_2_tips_the_mountain_in_with_its_clip_and_ends_after_the_clip()
    {
        using var game = JogoAzul.NoDesafio(2);
        var d = DaLicao(2);
        int desde = 0;
        for (int i = 0; i < 4; i++) JogaCerto(game, d, ref desde);
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(c => c.Caption == "Look! A big mountain!"), 10, "the mountain's clip");
        var montanha = game.Driver.Object("montanha");
        Assert.False(game.IsActive("FundoBranco"));
        // Looks in while the clip is playing: the mountain has already left its hidden height but
        // is still tilted, and the game has not yet gone back to the world.
        game.Wait(1.5f);
        Assert.InRange(montanha.LocalEulerZ, 0.5f, 37.9f);
        Assert.True(montanha.LocalPosition.Y > CenaDesafio2.MontanhaEscondida.Y);
        Assert.False(game.DeVoltaAoMundo());
        game.WaitUntil(game.DeVoltaAoMundo, 5, "the walking world after the clip");
    }

    [Fact]
    public void Challenge_6_asks_again_from_the_repeat_control_with_the_blocker_up_for_the_clip()
    {
        using var game = JogoAzul.NoDesafio(6);
        game.WaitUntil(() => Pergunta(game, 0, 6) != null && Livre(game), 5, "the first question");
        var primeira = Pergunta(game, 0, 6);
        int antes = game.Game.Audio.PlayLog.Count;
        game.Tap("Repetir");
        // Searching only from the new mark makes the repeat count as a clip of its own; the first
        // asking cannot satisfy this.
        Assert.Equal(primeira, Pergunta(game, antes, 6));
        // Together with the 2-second limit below, this requires the blocker to drop between about
        // 1.5 and 3.5 seconds after the tap.
        game.Wait(1.5f);
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 2, "the blocker to drop after the question");
    }

    [Fact]
    public void Challenge_5_turns_its_wheel_and_shows_which_monkey_the_food_goes_to()
    {
        using var game = JogoAzul.NoDesafio(5);
        game.WaitUntil(() => Pergunta(game, 0, 5) != null, 5, "the first question");
        var ouvida = Pergunta(game, 0, 5)!;
        bool esquerda = ouvida.EndsWith("left.", StringComparison.Ordinal);
        // balao1 goes with left and balao2 with right, the same pairing that Comida uses for the
        // two monkeys.
        Assert.Equal(esquerda, game.IsActive("balao1"));
        Assert.Equal(!esquerda, game.IsActive("balao2"));
        var roda = game.Driver.Object("content");
        var antes = roda.LocalEulerZ;
        game.Wait(1);
        // The wheel turns by 10 degrees a second, while the food on the next line keeps a rotation
        // of zero and so stays upright.
        Assert.Equal(10f, roda.LocalEulerZ - antes, 1);
        Assert.Equal(0f, game.Driver.Object("comida1").EulerZ, 3);
    }
}
