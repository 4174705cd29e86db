/*
 * Plays the falling pillows through the scene driver. The number asked is not read from the game's
 * fields but from the last number caption, whose index in CenaDitado2.Numeros is also the pillow's
 * id. TocaQuandoAoAlcance then waits for that pillow to come within reach before tapping it.
 * EsperaLivre has to come before Pedido, so that the new number has been said and the blocker is
 * gone.
 */
using App.Games.Red;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>Dictation 2, the falling pillows, played from its station: hear a number, tap its pillow as it falls.</summary>
public class TravesseirosRedTests
{
    private const int Estacao = 3;

    private static EmJogoVermelho Abre() => new(Estacao, nameof(Game2DicRed), "fundoEspera");

    private static SceneObject Travesseiro(EmJogoVermelho p, int id) => p.Driver.Object(CenaDitado2.NomeDoTravesseiro(id));

    /// <summary>
    /// Last throws if no number has been said yet. The filter on Numeros means that IndexOf finds
    /// its entry.
    /// </summary>
    private static int Pedido(EmJogoVermelho p) => Array.IndexOf(CenaDitado2.Numeros, p.Legendas.Last(l => CenaDitado2.Numeros.Contains(l)));

    private static IEnumerable<string> NumerosOuvidos(EmJogoVermelho p) => p.Legendas.Where(l => CenaDitado2.Numeros.Contains(l));

    /// <summary>Waits until the pillow falls through the middle of the sky, where a finger reaches it, and taps it.</summary>
    private static void TocaQuandoAoAlcance(EmJogoVermelho p, int id)
    {
        var t = Travesseiro(p, id);
        p.Driver.WaitUntil(() => t.LocalPosition.Y is > -240 and < 120, 10, $"pillow {id} within reach");
        p.Toca(t.Name);
    }

    [Fact]
    public void A_child_wins_by_tapping_the_sixteen_pillows_as_each_number_is_said_and_each_found_pillow_sparkles()
    {
        using var p = Abre();
        for (int rodada = 0; rodada < CenaDitado2.Numeros.Length; rodada++)
        {
            p.EsperaLivre();
            // One more number per round: a find brings a single new request and no repeat.
            Assert.Equal(rodada + 1, NumerosOuvidos(p).Count());
            int id = Pedido(p);
            int antes = p.Jogadas;
            TocaQuandoAoAlcance(p, id);
            Assert.Equal([EmJogoVermelho.Acerto], p.LegendasDesde(antes));
            var t = Travesseiro(p, id);
            // The pillow's own image goes out while the animator on its first child starts, so the
            // object itself has to stay active.
            Assert.False(t.Get<Image>()!.Enabled);
            Assert.True(t.Children[0].Get<Animator>()!.Enabled);
            Assert.True(p.Bloqueado);
            // This holds in the sixteenth round too: the mark comes later than the last tap.
            Assert.False(p.Teste.EstacaoFeita(Estacao));
        }
        p.ConfereVitoria("DICTATION", 2);
        Assert.Equal(16, NumerosOuvidos(p).Distinct().Count());
    }

    [Fact]
    public void A_wrong_pillow_sounds_the_error_for_two_seconds_and_keeps_the_number_without_saying_it_again()
    {
        using var p = Abre();
        p.EsperaLivre();
        int pedido = Pedido(p);
        // The remainder wraps the last pillow round to the first: 15 gives 0.
        int outro = (pedido + 1) % 16;
        int antes = p.Jogadas;
        TocaQuandoAoAlcance(p, outro);
        float tocou = p.Game.Clock.Time;
        Assert.True(p.Bloqueado);
        p.EsperaLivre();
        Assert.InRange(p.Game.Clock.Time - tocou, 1.9f, 2.1f);
        // Two more seconds would reveal the number being said again after the blocker has gone.
        p.Driver.Wait(2);
        Assert.Equal([EmJogoVermelho.Erro], p.LegendasDesde(antes));
        Assert.True(Travesseiro(p, outro).Get<Image>()!.Enabled);
        Assert.Equal(0, p.Jogo<Game2DicRed>().rodadas);

        TocaQuandoAoAlcance(p, pedido);
        Assert.Equal(EmJogoVermelho.Acerto, p.UltimaLegenda);
    }

    [Fact]
    public void Every_pillow_falls_and_comes_back_at_the_top_in_its_own_column_taking_as_long_for_every_fall()
    {
        using var p = Abre();
        var jogo = p.Jogo<Game2DicRed>();
        Assert.Equal(16, jogo.exercicios.Length);
        // ToArray reads the positions now. A lazy query would read them after the wait and compare
        // the pillows with themselves.
        var inicio = jogo.exercicios.Select(e => e.LocalPosition).ToArray();
        p.Driver.Wait(0.5f);
        Assert.All(jogo.exercicios.Zip(inicio), e => Assert.True(e.First.LocalPosition.Y < e.Second.Y - 5, $"{e.First.Name} falls"));

        // One pillow watched over several falls: each lap starts at the top mark, in the same column, and lasts as long.
        var olhado = jogo.exercicios[0];
        float x = olhado.LocalPosition.X;
        var voltas = new List<float>();
        float antes = olhado.LocalPosition.Y;
        while (voltas.Count < 5)
        {
            p.Driver.Step();
            float y = olhado.LocalPosition.Y;
            // Falling lowers Y, so a rise of more than 100 in one step can only be the return to
            // the top.
            if (y > antes + 100)
            {
                voltas.Add(p.Game.Clock.Time);
                // The pillow may already have fallen a little within the step that brought it
                // back, hence the wider margin below the mark.
                Assert.InRange(y, CenaDitado2.Topo - 10, CenaDitado2.Topo + 1);
            }
            Assert.Equal(x, olhado.LocalPosition.X, 1);
            antes = y;
            Assert.True(p.Game.Clock.Time < 60, "five laps within a minute");
        }
        // Pairs each return with the next one, so five returns give four laps: returns at 3, 6 and
        // 9 seconds would give laps of 3 and 3.
        var laps = voltas.Zip(voltas.Skip(1), (a, b) => b - a).ToList();
        Assert.All(laps, l => Assert.InRange(l, laps[0] - 0.05f, laps[0] + 0.05f));
        Assert.InRange(laps[0], 2f, 5f);
    }

    [Fact]
    public void Closing_the_pillows_midway_leaves_no_mark_and_no_record()
    {
        using var p = Abre();
        p.EsperaLivre();
        TocaQuandoAoAlcance(p, Pedido(p));
        p.EsperaLivre();
        p.FechaSemNada();
    }
}
