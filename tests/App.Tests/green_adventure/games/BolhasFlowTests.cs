/*
 * Plays dictation game 10, where bubbles with letters drift across a row of chests, by driving a
 * running game with waits and taps and then reading its state. Abre has to come first, because the
 * other helpers look up components that exist once the game is open. GB_Dic_10.PararBolha is the
 * shared signal: true while the bubbles stand still, false when they drift and a tap is judged.
 * The tests take the bubble, its chest and the spoken entry from one index, which is carried in
 * the object names.
 */
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

public sealed class BolhasFlowTests
{
    private static GB_Dic_10 Jogo(TestGame game) => game.Game.FindComponent<GB_Dic_10>()!;

    /// <summary>
    /// Sorted by name so that position i holds the bubble with index i. The order is ordinal, so
    /// this works for one-digit indices; "10" would sort before "2".
    /// </summary>
    private static GB_Dic_10_MoverBolha[] Bolhas(TestGame game) =>
        game.Game.FindComponents<GB_Dic_10_MoverBolha>().OrderBy(b => b.Name, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Reads the number between the first and second underscore: "P_2_b" splits into "P", "2", "b"
    /// and gives 2. It serves bubbles and chests alike, and a name without an underscore throws.
    /// </summary>
    private static int Indice(string nome) => int.Parse(nome.Split('_')[1], System.Globalization.CultureInfo.InvariantCulture);

    private static float X(SceneObject o) => o.WorldRect.Center.X;

    /// <summary>The bubble is well over a chest of the round, the last thing it touched, and on screen.</summary>
    private static bool Sobre(TestGame game, GB_Dic_10_MoverBolha bolha, SceneObject bau) =>
        bolha.objColisor == bau && Math.Abs(X(bolha.Owner) - X(bau)) < 30 && X(bolha.Owner) < game.Game.Device.ScreenWidth - 10;

    /// <summary>
    /// Relies on listaTempBau being in index order, which the four-round test checks at the start
    /// of each round.
    /// </summary>
    private static SceneObject BauDe(TestGame game, GB_Dic_10_MoverBolha bolha) => Jogo(game).listaTempBau[Indice(bolha.Name)];

    /// <summary>Waits for a bubble over its own chest and taps it; returns what it was.</summary>
    private static (string Bolha, string Bau) TocaUmaCerta(TestGame game)
    {
        GB_Dic_10_MoverBolha? achada = null;
        // The condition itself stores the bubble at each poll, so achada is the one that was over
        // its chest when the wait ended.
        game.WaitUntil(() => !GB_Dic_10.PararBolha && (achada = Bolhas(game).FirstOrDefault(b => Sobre(game, b, BauDe(game, b)))) != null, 30, "a bubble over its own chest");
        // Both names are read before the tap, since a right tap removes the bubble from the scene.
        var bau = BauDe(game, achada!).Name;
        var nome = achada!.Name;
        game.Tap(nome);
        return (nome, bau);
    }

    /// <summary>Opens the game from its station and waits until its first chests have settled.</summary>
    private static void Abre(TestGame game)
    {
        game.AbreJogo(GB_Infos.Dictation, 10);
        game.WaitUntil(() => game.Game.FindComponent<GB_Dic_10>() != null && Bolhas(game).Length > 0, 2, "the first bubbles");
        game.Wait(GB_Dic_10.Assentar + 0.05f);
        Assert.False(GB_Dic_10.PararBolha);
    }

    private static float[] Xs(TestGame game) => Bolhas(game).Select(b => b.Owner.LocalPosition.X).ToArray();

    /// <summary>After a wrong tap the clip sounds with every bubble still, and then they drift on.</summary>
    private static void ErrouEContinua(TestGame game, int erros, string bolha)
    {
        // erros is the total since the game opened, not the number added by this tap.
        Assert.Equal(erros, game.Erros());
        Assert.True(GB_Dic_10.PararBolha);
        // Two snapshots compared exactly show real stillness, which the flag alone would not.
        var paradas = Xs(game);
        game.Wait(0.3f);
        Assert.Equal(paradas, Xs(game));
        Assert.True(game.Game.Find(bolha) != null, "a wrong bubble stays");
        game.WaitUntil(() => !GB_Dic_10.PararBolha, 2, "the bubbles free again");
        game.Wait(0.1f);
        // One changed position is enough to make the arrays differ.
        Assert.NotEqual(paradas, Xs(game));
    }

    [Fact]
    public void The_letter_bubble_game_is_won_over_four_rounds_and_a_bubble_over_another_chest_costs_only_its_clip()
    {
        using var game = NoMundo();
        Abre(game);
        Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));
        var jogo = Jogo(game);
        // Offset of the round's first entry: rounds use consecutive slices of Entradas, so the
        // second starts at Rodadas[0].
        int entrada = 0;

        for (int rodada = 0; rodada < ModeloDitado10.Rodadas.Length; rodada++)
        {
            int n = ModeloDitado10.Rodadas[rodada];
            // The round number alone is not enough: the new bubbles must be there and free to move
            // before names and positions are read.
            game.WaitUntil(() => GB_Variaveis.Rodada == rodada && Bolhas(game).Length == n && !GB_Dic_10.PararBolha, 3, $"round {rodada + 1} set up");
            // Chest i and bubble i hold the same entry; the chests the round does not use are away.
            var esperados = ModeloDitado10.Entradas.Skip(entrada).Take(n).Select((e, i) => i + "_" + e.Letra).ToArray();
            Assert.Equal(esperados.Select(s => GB_Dic_10.NomeBau + s), jogo.listaTempBau.Select(b => b.Name));
            Assert.Equal(esperados.Select(s => GB_Dic_10.NomeLetra + s), Bolhas(game).Select(b => b.Name));
            Assert.Equal(Enumerable.Range(0, ModeloDitado10.Baus).Select(i => i < n), jogo.Baus.Select(b => b.ActiveSelf));
            if (rodada == 0)
            {
                var x0 = Bolhas(game)[0].Owner.LocalPosition.X;
                // Bubble i starts i times Espaco from bubble 0; subtracting that leaves about
                // zero, with one unit of tolerance.
                Assert.All(Bolhas(game), b => Assert.InRange(b.Owner.LocalPosition.X - x0 - GB_Dic_10.Espaco * Indice(b.Name), -1f, 1f));

                GB_Dic_10_MoverBolha? errada = null;
                // Looks for a chest that is in use this round but belongs to another bubble, so
                // the tap is wrong because of the letter and not for lack of a chest.
                game.WaitUntil(() => (errada = Bolhas(game).FirstOrDefault(b => jogo.listaTempBau.Any(c => c != BauDe(game, b) && Sobre(game, b, c)))) != null, 30, "a bubble over another chest");
                var nome = errada!.Name;
                game.Tap(nome);
                // The bubbles stand still: a second tap is not judged.
                game.Tap(nome);
                // Expecting 1 after two taps is what shows that the second was ignored.
                ErrouEContinua(game, 1, nome);
            }
            for (int m = 0; m < n; m++)
            {
                var (bolha, bau) = TocaUmaCerta(game);
                Assert.Null(game.Game.Find(bolha));
                // The chest's index counts within the round, so the offset is added: offset 4 and
                // chest 2 give entry 6.
                var palavra = ModeloDitado10.Entradas[entrada + Indice(bau)].Palavra;
                // The entry of the chest speaks, also when a later round brings its letter back.
                Assert.Equal(palavra, game.Game.Audio.PlayLog[^1].Clip);
                Assert.True(game.IsActive(bau + "/" + GB_Dic_10.ImgLetraCorreta) || game.Game.Find(bau)!.Children.Single(c => c.Name == GB_Dic_10.ImgLetraCorreta).ActiveSelf);
                // The last match of a round is not waited for here, as the wait for the next
                // round, or for the win, covers it.
                if (m < n - 1) game.WaitUntil(() => !GB_Dic_10.PararBolha, 3, "the word over");
            }
            entrada += n;
            if (rodada < ModeloDitado10.Rodadas.Length - 1) Assert.False(game.IsActive(CenaDidaticos.FimJogo));
        }

        Assert.Equal(1, game.Erros());
        game.VenceuEVolta(GB_Infos.Dictation, 10, ModeloDitado10.Rodadas.Length);
    }

    [Fact]
    public void A_letter_grows_onto_its_chest_after_its_match()
    {
        using var game = NoMundo();
        Abre(game);
        var (_, bau) = TocaUmaCerta(game);
        var letra = game.Game.Find(bau)!.Children.Single(c => c.Name == GB_Dic_10.ImgLetraCorreta);
        Assert.True(letra.ActiveSelf);
        // Read straight after the tap, while the letter is still small; half a second later it
        // must be at exactly full scale.
        Assert.True(letra.LocalScale.X < 0.5f);
        game.Wait(0.5f);
        Assert.Equal(System.Numerics.Vector3.One, letra.LocalScale);
    }

    [Fact]
    public void A_bubble_tapped_over_nothing_after_the_end_marker_or_over_a_chest_without_an_index_is_wrong_and_the_bubbles_drift_on()
    {
        using var game = NoMundo();
        Abre(game);
        var jogo = Jogo(game);
        float largura = game.Game.Device.ScreenWidth;
        game.WaitUntil(() => !GB_Dic_10.PararBolha, 1, "the chests settled");

        // In sight, before it has touched anything.
        var primeira = Bolhas(game)[0];
        game.WaitUntil(() => X(primeira.Owner) < largura - 20, 10, "the first bubble in sight");
        // Covers the tap with no touched object at all, where objColisor is null.
        Assert.Null(primeira.objColisor);
        game.Tap(primeira.Name);
        ErrouEContinua(game, 1, primeira.Name);

        // Through the end marker and back at the first bubble's start.
        var inicio = jogo.PosInicialLetra!.LocalPosition.X;
        game.WaitUntil(() => primeira.objColisor?.Name == GB_Dic_10.ColisorFinal, 20, "the end of the way");
        // Bubbles drift towards smaller x, so one sent back to the start may already be a little
        // below it; three times Velocidade is the slack.
        Assert.InRange(primeira.Owner.LocalPosition.X, inicio - 3 * ModeloDitado10.Velocidade, inicio);
        game.WaitUntil(() => X(primeira.Owner) < largura - 20, 10, "the bubble in sight again");
        // The marker is still the last thing touched, so this tap is judged with an object that is
        // no chest.
        Assert.Equal(GB_Dic_10.ColisorFinal, primeira.objColisor?.Name);
        game.Tap(primeira.Name);
        ErrouEContinua(game, 2, primeira.Name);

        // A chest the round leaves out keeps its template name.
        var semIndice = jogo.Baus[^1];
        Assert.DoesNotContain('_', semIndice.Name);
        var outra = Bolhas(game).First(b => X(b.Owner) < largura - 20);
        // Set by hand, because a chest that is away this round is inactive. Its name has no index
        // to compare with the bubble's.
        outra.objColisor = semIndice;
        game.Tap(outra.Name);
        ErrouEContinua(game, 3, outra.Name);

        Assert.Equal(0, jogo.acertoRodada);
        Assert.Equal(ModeloDitado10.Rodadas[0], Bolhas(game).Length);
    }
}
