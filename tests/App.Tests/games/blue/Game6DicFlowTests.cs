/*
 * Plays the lesson-6 dictation by moving the pointer as a finger would. NoCaminho opens the lesson
 * and waits until the animal can be dragged, the helpers turn object names into screen points, and
 * ArrastaPor carries the animal through them. The tests then read the game's stone count
 * (trechoAtual), its passed flag, the stones' colour and the log of played sounds. After anything
 * that raises the blocker, a test must call EsperaArrastavel before it drags again.
 */
using System.Numerics;
using App.Games.Blue;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Blue;

/// <summary>
/// The lesson-6 Dictation opened from its station: the child hears the word, drags the animal over
/// the numbered stones in turn and lets go on its home, five times, and is back in the world.
/// </summary>
public sealed class Game6DicFlowTests
{
    private const int Licao = CenaDitado6.Licao;
    private const string Bloqueio = "telaBloqueio";

    /// <summary>
    /// The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame NoCaminho()
    {
        var game = JogoAzul.NoDitado(Licao);
        EsperaArrastavel(game);
        return game;
    }

    private static Game6Dic Jogo(TestGame game) => game.Game.FindComponent<Game6Dic>()!;
    private static DragAndDropGame6Dic Arrasto(TestGame game) => game.Driver.Object(CenaDitado6.NomeBicho).Get<DragAndDropGame6Dic>()!;

    /// <summary>
    /// Both conditions are needed: the drag component must be enabled and the blocker must be down,
    /// or a press on the animal would not start a drag.
    /// </summary>
    private static void EsperaArrastavel(TestGame game) =>
        game.WaitUntil(() => Arrasto(game).Enabled && !game.IsActive(Bloqueio), 12, "the animal to be draggable");

    /// <summary>The path the child sees: its number.</summary>
    private static int CaminhoVisivel(TestGame game) =>
        Enumerable.Range(1, CenaDitado6.Itens.Length).Single(n => game.IsActive("Caminho" + n));

    /// <summary>
    /// Path 2, stone 3 gives "Caminho2_Trecho3"; both numbers start at 1.
    /// </summary>
    private static string Pedra(int caminho, int j) => $"Caminho{caminho}_Trecho{j}";

    private static Vector2 Onde(TestGame game, string nome) => game.Driver.ScreenPointOf(game.Driver.Object(nome));

    /// <summary>Straight above a point, in a lane over every stone and under the instruction: a way round the path.</summary>
    private static Vector2 NoAlto(Vector2 p) => new(p.X, 620);

    /// <summary>Presses on the animal, moves the finger through the points in small steps and lifts it at the last.</summary>
    private static void ArrastaPor(TestGame game, params Vector2[] pontos)
    {
        var entrada = game.Game.Input;
        // The drag starts wherever the animal is now, so a second call carries on from where the
        // first one left it.
        var atual = game.Driver.TapPointOf(game.Driver.Object(CenaDitado6.NomeBicho));
        // One step with the pointer up over the animal makes the following press a new one.
        entrada.SetPointer(atual, false);
        game.Driver.Step();
        entrada.SetPointer(atual, true);
        game.Driver.Step();
        foreach (var p in pontos)
        {
            // Ten moves per leg make the animal pass over what lies between: a leg of 300 is
            // walked 30 at a time, and the tenth move lands exactly on the point. A single jump
            // could skip a stone.
            for (int i = 1; i <= 10; i++)
            {
                entrada.SetPointer(Vector2.Lerp(atual, p, i / 10f), true);
                game.Driver.Step();
            }
            atual = p;
        }
        // Lifts at the last point, so that point decides what the animal is dropped on.
        entrada.SetPointer(atual, false);
        game.Driver.Step(2);
    }

    /// <summary>
    /// Points come back in the order the stones are given, which is the order they are crossed.
    /// </summary>
    private static Vector2[] PeloCaminho(TestGame game, int caminho, params int[] pedras) =>
        pedras.Select(j => Onde(game, Pedra(caminho, j))).ToArray();

    /// <summary>
    /// A lit stone is told by its full opacity.
    /// </summary>
    private static bool Acesa(TestGame game, int caminho, int j) =>
        game.Driver.Object(Pedra(caminho, j)).Get<Image>()!.Color.A >= 1f;

    [Fact]
    public void A_child_wins_by_taking_each_animal_over_its_stones_in_turn_to_its_home()
    {
        using var game = NoCaminho();
        var inicio = game.Driver.Object(CenaDitado6.NomeBicho).LocalPosition;
        // Collects the path of each round; a count equal to the number of items at the end proves
        // that none came twice.
        var vistos = new HashSet<int>();
        for (int rodada = 0; rodada < CenaDitado6.Itens.Length; rodada++)
        {
            var caminho = CaminhoVisivel(game);
            vistos.Add(caminho);
            Assert.Equal(inicio, game.Driver.Object(CenaDitado6.NomeBicho).LocalPosition);
            // Taken anew each round, so an earlier round's cheer cannot pass for this one's.
            int ouvidos = game.Game.Audio.PlayLog.Count;

            ArrastaPor(game, [.. PeloCaminho(game, caminho, 1, 2, 3, 4, 5), Onde(game, Game6Dic.NomeDestino)]);

            Assert.True(Enumerable.Range(1, 5).All(j => Acesa(game, caminho, j)));
            Assert.Contains(game.Game.Audio.PlayLog.Skip(ouvidos), c => c.Caption == "Hooray! Home at last!");
            // After the last round no animal becomes draggable again, as the game goes back to the
            // world.
            if (rodada < CenaDitado6.Itens.Length - 1) EsperaArrastavel(game);
        }
        Assert.Equal(CenaDitado6.Itens.Length, vistos.Count);

        game.WaitUntil(game.DeVoltaAoMundo, 8, "the walking world");
        Assert.Equal(100, game.Conclusao(TipoGame.DICTATION, Licao));
        // Records are separated by '*', and dropping the empty pieces leaves exactly one.
        Assert.Single(game.Fila(TipoGame.DICTATION).Split('*', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_stone_crossed_before_its_turn_counts_nothing_and_the_way_stays_open()
    {
        using var game = NoCaminho();
        var caminho = CaminhoVisivel(game);
        var um = Onde(game, Pedra(caminho, 1));
        var tres = Onde(game, Pedra(caminho, 3));

        // Goes from stone 1 up to the high lane, across, and down on stone 3, so stone 2 is never
        // touched. The lift comes back in the lane, clear of the stones.
        ArrastaPor(game, um, NoAlto(um), NoAlto(tres), tres, NoAlto(tres));

        Assert.Equal(1, Jogo(game).trechoAtual);
        Assert.False(Acesa(game, caminho, 3));
        Assert.False(game.IsActive(Bloqueio));

        // Crossing stone 1 a second time does no harm: the count goes on from 1 to 3.
        ArrastaPor(game, PeloCaminho(game, caminho, 1, 2, 3));
        Assert.Equal(3, Jogo(game).trechoAtual);
        Assert.True(Acesa(game, caminho, 2) && Acesa(game, caminho, 3));
        Assert.False(game.IsActive(Bloqueio));
    }

    [Fact]
    public void Letting_go_on_the_home_too_early_sends_the_animal_back_keeping_the_stones_crossed()
    {
        using var game = NoCaminho();
        var caminho = CaminhoVisivel(game);
        var inicio = game.Driver.Object(CenaDitado6.NomeBicho).LocalPosition;
        int ouvidos = game.Game.Audio.PlayLog.Count;

        var dois = Onde(game, Pedra(caminho, 2));
        var casa = Onde(game, Game6Dic.NomeDestino);
        // Reaches the home by the high lane after two stones, so the drop there comes with three
        // still to cross.
        ArrastaPor(game, [.. PeloCaminho(game, caminho, 1, 2), NoAlto(dois), NoAlto(casa), casa]);

        Assert.Equal(2, Jogo(game).trechoAtual);
        Assert.Equal(0, Jogo(game).contRodadas);
        Assert.Equal(inicio, game.Driver.Object(CenaDitado6.NomeBicho).LocalPosition);
        Assert.DoesNotContain(game.Game.Audio.PlayLog.Skip(ouvidos), c => c.Caption == "Hooray! Home at last!");
        Assert.False(game.IsActive(Bloqueio));

        // The whole path is walked again from the start; stones 1 and 2, already counted, do not
        // get in the way.
        ArrastaPor(game, [.. PeloCaminho(game, caminho, 1, 2, 3, 4, 5), Onde(game, Game6Dic.NomeDestino)]);
        Assert.True(Jogo(game).passou);
        Assert.Contains(game.Game.Audio.PlayLog.Skip(ouvidos), c => c.Caption == "Hooray! Home at last!");
    }

    [Fact]
    public void Passing_over_the_home_without_letting_go_changes_nothing()
    {
        using var game = NoCaminho();
        var caminho = CaminhoVisivel(game);
        var casa = Onde(game, Game6Dic.NomeDestino);

        // The last point is 260 below the home, so the finger passes over the home and lifts
        // outside it.
        ArrastaPor(game, [.. PeloCaminho(game, caminho, 1, 2, 3, 4, 5), casa, casa + new Vector2(0, -260)]);

        Assert.Equal(5, Jogo(game).trechoAtual);
        Assert.False(Jogo(game).passou);
        Assert.False(game.IsActive(Bloqueio));
        // All five stones are still counted, so one leg back to the home is enough to pass.
        ArrastaPor(game, casa);
        Assert.True(Jogo(game).passou);
    }

    [Fact]
    public void A_tap_on_the_animal_at_home_replays_the_word_and_a_drag_released_never_does()
    {
        using var game = NoCaminho();
        // sorteiaRodada holds the drawn order as indexes into Itens; entry 0 is the first round's
        // word.
        var palavra = CenaDitado6.Itens[Jogo(game).sorteiaRodada[0]].Palavra;
        int Vezes() => game.Game.Audio.PlayLog.Count(c => c.Caption == palavra);
        int antes = Vezes();

        game.Tap(CenaDitado6.NomeBicho);

        Assert.Equal(antes + 1, Vezes());
        Assert.True(game.IsActive(Bloqueio));
        // The replay raised the blocker, so the drag has to wait for it to go.
        EsperaArrastavel(game);
        ArrastaPor(game, Onde(game, Pedra(CaminhoVisivel(game), 1)));
        // The count is unchanged, so the lift that ends a drag is not taken for a tap.
        Assert.Equal(antes + 1, Vezes());

        game.Tap(CenaDitado6.NomeRepete);
        Assert.Equal(antes + 2, Vezes());
    }

    [Fact]
    public void The_close_control_returns_to_the_world_with_no_mark_and_no_record()
    {
        using var game = NoCaminho();
        // Two stones are crossed first, so the game is closed with progress under way.
        ArrastaPor(game, PeloCaminho(game, CaminhoVisivel(game), 1, 2));

        game.Tap("TiraCena");

        game.WaitUntil(game.DeVoltaAoMundo, 3, "the walking world");
        Assert.Equal(0, game.Conclusao(TipoGame.DICTATION, Licao));
        Assert.Equal("", game.Fila(TipoGame.DICTATION));
    }
}
