using System.Numerics;
using App.Games.Red;
using App.Games.Shared;
using App.Tests.Games.Yellow;
using Engine;

namespace App.Tests.Games.Red;

/// <summary>
/// The Red games whose pieces are dragged onto slots (Challenges 1, 5, 7 and 9, Dictations 8 and
/// 9), each opened from its station of the park and played as a child plays it: read the pieces
/// and slots, listen to the word where one is said, drag along the pointer's path.
/// </summary>
public sealed class JogosDeEncaixeVermelhoTests
{
    /// <summary>
    /// How a child plays one game: the next right drag (given what was heard since the last drag;
    /// none while there is nothing to go on yet) and a wrong one.
    /// </summary>
    public sealed record Jogo(string Nome, int Estacao, string Controle,
        Func<TestGame, int, (string Peca, string Casa)?> Certa, Func<TestGame, (string Peca, string Casa)?> Errada)
    {
        /// <summary>
        /// Gives each theory case the game's name as its label, in place of the record's full dump
        /// of fields and delegates.
        /// </summary>
        public override string ToString() => Nome;
    }

    /// <summary>
    /// Wrong drags come in three kinds. Challenges 9, 5 and 1 take a free piece to the next slot,
    /// wrapping at the end, so piece 5 of six goes to slot 0. Challenge 7 takes the second free
    /// number to its own wagon, wrong only because its turn has not come. The dictations take a
    /// piece that was not asked for to its own slot, and pass 0 as the mark so that the question
    /// counts however long ago it was said.
    /// </summary>
    private static readonly Jogo[] Todos =
    [
        new("Challenge 9", 18, nameof(Game9ChaRed), (g, _) => Livre(g, 6, k => "colisor" + k), g => Livre(g, 6, k => "colisor" + (k + 1) % 6)),
        new("Challenge 5", 10, nameof(Game5ChaRed), (g, _) => Livre(g, 8, k => "sombra" + k), g => Livre(g, 8, k => "sombra" + (k + 1) % 8)),
        new("Challenge 7", 14, nameof(Game7ChaRed), (g, _) => Numero(g, 0), g => Numero(g, 1)),
        new("Challenge 1", 2, nameof(Game1ChaRed), (g, _) => Cor(g, certa: true), g => Cor(g, certa: false)),
        new("Dictation 8", 15, nameof(Game8DicRed), (g, desde) => Ditada(g, desde, "ditado8", k => $"The {CenaDitado8.Coisas[k].Coisa}.", "sombra", certa: true),
            g => Ditada(g, 0, "ditado8", k => $"The {CenaDitado8.Coisas[k].Coisa}.", "sombra", certa: false)),
        new("Dictation 9", 17, nameof(Game9DicRed), (g, desde) => Ditada(g, desde, "ditado9", k => $"Put on the {CenaDitado9.Roupas[k].Roupa}!", "roupa", certa: true),
            g => Ditada(g, 0, "ditado9", k => $"Put on the {CenaDitado9.Roupas[k].Roupa}!", "roupa", certa: false)),
    ];

    public static TheoryData<Jogo> Jogos => new(Todos);

    // ---- What a child sees and hears ----

    private static bool Solta(TestGame g, string nome) => g.Game.Find(nome)?.Get<DragAndDrop2>() is { Enabled: true };

    /// <summary>The first piece "bt&lt;k&gt;_&lt;k&gt;" still free to drag, with the slot it is taken to.</summary>
    private static (string, string)? Livre(TestGame g, int quantas, Func<int, string> casa)
    {
        // Pieces are tried from 0 upwards. A placed piece has its drag component disabled, so
        // Solta passes over it and the next call finds the following one.
        for (int k = 0; k < quantas; k++)
            if (Solta(g, $"bt{k}_{k}")) return ($"bt{k}_{k}", casa(k));
        // Null tells JogaCerto to keep waiting, for instance while the last piece's praise is
        // still playing.
        return null;
    }

    /// <summary>The lowest number still free (or the one after it) onto its own wagon.</summary>
    private static (string, string)? Numero(TestGame g, int depois)
    {
        // With all numbers free, depois = 0 gives 1 and depois = 1 gives 2. Once 1 is placed the
        // same calls give 2 and 3, so 0 is the number whose turn it is.
        var livres = Enumerable.Range(1, CenaDesafio7.Numeros.Length).Where(n => Solta(g, "numero" + n)).Skip(depois).ToList();
        return livres.Count == 0 ? null : ("numero" + livres[0], "vagao" + livres[0]);
    }

    /// <summary>
    /// The wrong colour is the next one round: piece 1 goes to colour 2, piece 2 to 3, and piece 3
    /// to 3 % 3 + 1 = 1.
    /// </summary>
    private static (string, string)? Cor(TestGame g, bool certa)
    {
        for (int d = 1; d <= 3; d++)
            if (Solta(g, "peca" + d)) return ("peca" + d, "cor" + (certa ? d : d % 3 + 1));
        return null;
    }

    /// <summary>The piece the word heard since the last drag names, onto its own slot; or another piece onto its own slot.</summary>
    private static (string, string)? Ditada(TestGame g, int desde, string pasta, Func<int, string> legenda, string casa, bool certa)
    {
        // Only clips from the dictation's own folder count, which leaves praise and error clips
        // out of the search. The last one is taken because a question may have been repeated.
        var ouvida = g.Game.Audio.PlayLog.Skip(desde).LastOrDefault(c => c.Clip.StartsWith($"jogos/vermelho/{pasta}/", StringComparison.Ordinal))?.Caption;
        if (ouvida is null) return null;
        // The caption is turned back into an index by building the caption of each of the eight
        // things until one matches; a caption that matches none makes First throw and fails the
        // test.
        int n = Enumerable.Range(0, 8).First(k => legenda(k) == ouvida);
        // The search for another free piece starts just after the asked one and wraps: for n = 6
        // it tries 7, 0, 1 and so on. The asked piece itself comes last, at i = 8, so a wrong
        // answer needs at least one other piece still free.
        if (!certa) n = Enumerable.Range(1, 8).Select(i => (n + i) % 8).First(k => Solta(g, $"bt{k}_{k}"));
        return ($"bt{n}_{n}", casa + n);
    }

    /// <summary>
    /// The controller's object carries its class name, and the shared base class is enough to read
    /// the count of placed pieces.
    /// </summary>
    private static EncaixeVermelho Controle(TestGame g, Jogo j) => g.Game.Find(j.Controle)!.Get<EncaixeVermelho>()!;

    /// <summary>
    /// True while the blocker is down, which is when a drag or tap can reach the pieces.
    /// </summary>
    private static bool Livre(TestGame g) => !g.IsActive("telaBloqueio");

    /// <summary>Waits for the next right drag to be there to make, and makes it; false once the game has gone.</summary>
    private static bool JogaCerto(TestGame g, Jogo j, ref int desde)
    {
        (string Peca, string Casa)? jogada = null;
        // A lambda cannot capture a ref parameter, so the mark is copied for the wait below.
        int ouvidos = desde;
        // The wait ends either with the park back or with a drag stored in jogada by the condition
        // itself. The blocker is tested first, so no strategy is asked while the game is still
        // speaking.
        g.WaitUntil(() => g.DeVoltaAoParque() || (Livre(g) && (jogada = j.Certa(g, ouvidos)) != null), 40, $"a right drag to make in {j.Nome}");
        if (g.DeVoltaAoParque()) return false;
        // The mark moves before the drag, so a question that follows the drop falls after it and
        // the old question can no longer be taken for the new one.
        desde = g.Ouvidos();
        g.Arrasta(jogada!.Value.Peca, jogada.Value.Casa);
        return true;
    }

    /// <summary>
    /// Ends when JogaCerto reports that the game has gone. The limit of 40 drags stops a game that
    /// never finishes from looping for ever; the wait for the park then fails the test.
    /// </summary>
    private static void Vence(TestGame g, Jogo j)
    {
        int desde = 0;
        for (int passos = 0; passos < 40 && JogaCerto(g, j, ref desde); passos++) { }
        g.WaitUntil(g.DeVoltaAoParque, 20, "the park");
    }

    // ---- The family ----

    [Theory, MemberData(nameof(Jogos))]
    public void A_child_wins_by_dragging_every_piece_where_it_belongs_and_the_station_is_marked_and_its_result_sent_once(Jogo j)
    {
        using var game = JogoVermelho.NaEstacao(j.Estacao);
        Vence(game, j);

        Assert.True(game.EstacaoFeita(j.Estacao));
        // The extra time lets a second upload show itself, so that the single request and single
        // report below really mean once. The empty queues show that nothing is left to send again.
        game.Wait(3);
        Assert.Single(game.Requests, r => r.Command == "gravaDados");
        Assert.Single(game.Service.Data.GetWorkReports(1001));
        Assert.Equal("", game.Filas());
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_wrong_drop_sounds_the_error_sends_the_piece_back_and_counts_nothing_and_the_right_one_still_counts(Jogo j)
    {
        // Nothing has been placed yet, so Errada can find both a free piece and a slot that is not
        // its answer.
        using var game = JogoVermelho.NaEstacao(j.Estacao);
        (string Peca, string Casa)? errada = null;
        game.WaitUntil(() => Livre(game) && (errada = j.Errada(game)) != null, 10, "a piece to drag");
        var peca = game.Driver.Object(errada!.Value.Peca);
        var arrasto = peca.Get<DragAndDrop2>()!;
        // The home position is read before the drag and compared exactly afterwards: the piece
        // must return to the same spot, not just near it.
        var casa = peca.Position;
        int antes = game.Ouvidos();
        // The count is compared with its own starting value and not with zero, because Challenge
        // 7's counter already reads 1 before a number is placed.
        int contadas = Controle(game, j).encaixadas;

        game.Arrasta(peca.Name, errada.Value.Casa);

        Assert.True(game.Ouviu(antes, "Oops! Try again."));
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 5, "the blocker to drop after the wrong clip");
        Assert.Equal(contadas, Controle(game, j).encaixadas);
        Assert.True(arrasto.Enabled && peca.ActiveInHierarchy);
        Assert.Equal(casa, peca.Position);
        Assert.False(game.EstacaoFeita(j.Estacao));

        // The mark starts at 0 again because a dictation does not repeat its question after a
        // wrong drop. A mark taken after the error would leave JogaCerto waiting for a question
        // that is not coming.
        int desde = 0;
        JogaCerto(game, j, ref desde);
        game.WaitUntil(() => Controle(game, j).encaixadas == contadas + 1, 8, "the right drop to count");
    }

    [Theory, MemberData(nameof(Jogos))]
    public void The_close_control_in_the_middle_of_a_game_leaves_no_mark_and_no_record(Jogo j)
    {
        // One right drag comes first, so the game is closed with progress that could wrongly be
        // recorded.
        using var game = JogoVermelho.NaEstacao(j.Estacao);
        int desde = 0;
        JogaCerto(game, j, ref desde);
        game.Tap("fecharAtividade");
        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        // Time for a late result to be written, were the closed game still running somewhere
        // behind the park.
        game.Wait(5);
        Assert.False(game.EstacaoFeita(j.Estacao));
        Assert.Equal("", game.Filas());
        Assert.Empty(game.Service.Data.GetWorkReports(1001));
    }

    [Fact]
    public void A_piece_let_go_away_from_every_slot_goes_home_with_nothing_judged()
    {
        using var game = JogoVermelho.NaEstacao(18);
        var peca = game.Driver.Object("bt2_2");
        var casa = peca.Position;
        int antes = game.Ouvidos();
        // Between the row of homes and the row of animals, touching neither.
        game.ArrastaAte(peca.Name, new Vector2(640, 330));
        game.Wait(1);
        Assert.Equal(casa, peca.Position);
        // Neither the error nor the piece's word may sound, and both the clips and the blocker are
        // checked: a drop on no slot is not an answer at all.
        Assert.DoesNotContain(game.ClipesDesde(antes), c => c.Clip.StartsWith("jogos/", StringComparison.Ordinal));
        Assert.False(game.IsActive("telaBloqueio"));
    }

    // ---- The Challenges whose pieces say their word ----

    [Theory]
    [InlineData(18, "bt3_3", "colisor3", "The bee lives in a hive.")]
    [InlineData(10, "bt6_6", "sombra6", "Cherry.")]
    [InlineData(14, "numero1", "vagao1", "One!")]
    public void A_tap_on_a_piece_says_its_word_under_the_blocker_and_still_does_once_it_is_placed(int estacao, string peca, string casa, string palavra)
    {
        // Covers the three Challenges in which a tap speaks. The same tap is made before and after
        // placing, since placing disables dragging but must leave the tap working.
        using var game = JogoVermelho.NaEstacao(estacao);
        int antes = game.Ouvidos();
        game.Tap(peca);
        Assert.True(game.Ouviu(antes, palavra));
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 3, "the blocker to drop");

        game.Arrasta(peca, casa);
        game.WaitUntil(() => Livre(game), 8, "the blocker to drop");
        var posta = game.Driver.Object(peca);
        // A placed piece becomes a child of its slot, so the parent is the proof of where it
        // landed, both here and after the attempt to drag it out.
        Assert.Same(game.Driver.Object(casa), posta.Parent);
        Assert.True(Vector3.Distance(posta.Position, posta.Parent!.Position) < 0.01f, "a placed piece shows centred in its slot");
        Assert.Equal(new Vector3(0.7f), posta.LocalScale);
        Assert.False(posta.Get<DragAndDrop2>()!.Enabled);

        antes = game.Ouvidos();
        game.Tap(peca);
        Assert.True(game.Ouviu(antes, palavra));
        game.WaitUntil(() => Livre(game), 3, "the blocker to drop");
        // A placed piece cannot be dragged out again.
        game.ArrastaAte(peca, new Vector2(640, 330));
        Assert.Same(game.Driver.Object(casa), posta.Parent);
    }

    [Fact]
    public void Challenge_9_says_the_placed_animals_word_before_the_right_clip()
    {
        using var game = JogoVermelho.NaEstacao(18);
        int antes = game.Ouvidos();
        game.Arrasta("bt1_1", "colisor1");
        game.WaitUntil(() => Livre(game), 8, "the blocker to drop");
        // Clips without a caption are dropped, and the comparison then keeps only sentences that
        // start with "The" and the praise. What is left must be one word clip and one praise, in
        // that order.
        var ouvidas = game.ClipesDesde(antes).Select(c => c.Caption).Where(c => c != "").ToList();
        Assert.Equal(["The bird lives in a nest.", "Very good!"], ouvidas.Where(c => c.StartsWith("The") || c == "Very good!"));
    }

    [Fact]
    public void Challenge_7_takes_the_numbers_only_in_their_order()
    {
        using var game = JogoVermelho.NaEstacao(14);
        // The controller is cast to its own class, and the counter is read from there.
        var jogo = (Game7ChaRed)Controle(game, Todos.Single(t => t.Estacao == 14));
        int antes = game.Ouvidos();
        game.Arrasta("numero2", "vagao2");
        Assert.True(game.Ouviu(antes, "Oops! Try again."));
        game.WaitUntil(() => Livre(game), 5, "the blocker to drop");
        // The counter reads 1 with nothing placed, so the refused 2 leaves it at 1 and the two
        // right drops that follow bring it to 3.
        Assert.Equal(1, jogo.encaixadas);
        game.Arrasta("numero1", "vagao1");
        game.WaitUntil(() => Livre(game), 5, "the blocker to drop");
        game.Arrasta("numero2", "vagao2");
        game.WaitUntil(() => Livre(game), 5, "the blocker to drop");
        Assert.Equal(3, jogo.encaixadas);
        Assert.Same(game.Driver.Object("vagao2"), game.Driver.Object("numero2").Parent);
    }

    // ---- Challenge 1's two parts ----

    [Fact]
    public void Challenge_1_brings_the_three_pieces_back_with_new_pictures_where_they_first_stood()
    {
        using var game = JogoVermelho.NaEstacao(2);
        var jogo = (Game1ChaRed)Controle(game, Todos.Single(t => t.Estacao == 2));
        var j = Todos.Single(t => t.Estacao == 2);
        // The home positions are already stored at the start, before any piece has moved; the
        // second part is compared with them.
        Assert.Equal(3, jogo.posPecas.Count);
        int antes = game.Ouvidos();
        int desde = 0;
        // All three pieces go through one shared mark, and each call waits for the previous drop's
        // blocker to fall.
        for (int i = 0; i < 3; i++) JogaCerto(game, j, ref desde);
        game.WaitUntil(() => jogo.segundaParte, 8, "the second part");
        Assert.True(game.Ouviu(antes, "The apple is red."));
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 8, "the second part's pieces");

        // The counter starts again for the second part, so it tells the pieces of this part only.
        Assert.Equal(0, jogo.encaixadas);
        for (int i = 0; i < 3; i++)
        {
            var peca = jogo.pecas[i];
            Assert.True(peca.ActiveInHierarchy);
            // Pieces and home positions are parallel lists: piece i must stand at position i and
            // show picture i.
            Assert.Equal(jogo.posPecas[i], peca.Position);
            Assert.Same(jogo.imagens[i], peca.Get<Engine.UI.Image>()!.Sprite);
        }
        Assert.All(jogo.imagensCol, c => Assert.Equal(Vector3.One, c.LocalScale));

        // The names and the colour stay the same while the word changes from apple to tomato,
        // which shows that the sounds were exchanged along with the pictures.
        antes = game.Ouvidos();
        game.Arrasta("peca1", "cor1");
        game.WaitUntil(() => Livre(game), 8, "the blocker to drop");
        Assert.True(game.Ouviu(antes, "The tomato is red."));
    }

    // ---- The dictations ----

    [Theory]
    [InlineData(15, "ditado8")]
    [InlineData(17, "ditado9")]
    public void A_dictation_asks_under_the_blocker_a_wrong_drop_does_not_ask_again_and_the_replay_control_does(int estacao, string pasta)
    {
        using var game = JogoVermelho.NaEstacao(estacao);
        var j = Todos.Single(t => t.Estacao == estacao);
        // Gives the caption of the latest question since a mark, or null when none was asked; the
        // null is what proves below that a wrong drop stays silent.
        string? Pergunta(int desde) => game.ClipesDesde(desde).LastOrDefault(c => c.Clip.StartsWith($"jogos/vermelho/{pasta}/", StringComparison.Ordinal))?.Caption;
        // The first question is already in the log when the station has opened, and the blocker is
        // still up for it.
        Assert.NotNull(Pergunta(0));
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 3, "the first question to end");
        var primeira = Pergunta(0);

        var errada = j.Errada(game)!.Value;
        int antes = game.Ouvidos();
        game.Arrasta(errada.Peca, errada.Casa);
        game.WaitUntil(() => Livre(game), 5, "the blocker to drop");
        Assert.Null(Pergunta(antes));

        // A fresh mark makes sure that the question found is the repeated one and not the first
        // still in the log.
        antes = game.Ouvidos();
        game.Tap("chamaTocaSom");
        Assert.Equal(primeira, Pergunta(antes));
        Assert.True(game.IsActive("telaBloqueio"));
        game.WaitUntil(() => Livre(game), 3, "the blocker to drop");
        Assert.Equal(0, Controle(game, j).encaixadas);
    }

    [Fact]
    public void Dictation_9_hides_the_placed_piece_and_dresses_the_child_in_it()
    {
        using var game = JogoVermelho.NaEstacao(17);
        var j = Todos.Single(t => t.Estacao == 17);
        int desde = 0;
        JogaCerto(game, j, ref desde);
        var jogo = (Game9DicRed)Controle(game, j);
        // The first entry of the drawn order is the piece the first question asked for, so it
        // names both the piece to hide and the garment to show.
        int k = jogo.sortRodada[0];
        game.WaitUntil(() => jogo.encaixadas == 1, 5, "the right drop to count");
        Assert.False(game.IsActive($"bt{k}_{k}"));
        Assert.True(game.IsActive("vestiu" + k));
        // Exactly one garment may be visible after one right drop; the others wait for their own
        // round.
        Assert.Single(jogo.imagens, i => i.ActiveInHierarchy);
    }
}
