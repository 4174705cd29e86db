/*
 * Pins the behaviour of the shuffle helpers, which come in several overlapping classes. The array
 * and position shuffles draw from the static Rng.Shared, so tests put a seeded generator there
 * first and repeat over several seeds. Results are mostly compared after sorting, which proves
 * that nothing was lost or doubled without fixing one order. The forward and cyclic kinds are told
 * apart by how many draws they take and by whether an element may stay in place. The list draws
 * consume the list they are given and are covered separately.
 */
using System.Numerics;
using App.Common;
using App.YoungChildren;
using Engine;
using App.Common.Shuffles;
using App.YoungChildren.Recorder;

namespace App.Tests.Common.Shuffles;

public sealed class ShuffleTests
{
    private static readonly int[] Sementes = [1, 2, 3, 17, 99, 2024];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_forward_shuffles_of_both_classes_keep_every_element(int n)
    {
        foreach (var semente in Sementes)
        {
            // The four shuffles below take their draws in turn from this one generator, so each
            // starts where the last one stopped.
            Rng.Shared = new Rng(semente);
            var a = Enumerable.Range(0, n).ToArray();
            Randomizar.randomizaNumero(a);
            var b = Enumerable.Range(0, n).ToArray();
            Randomizar2.randomizaNumero(b);
            var lista = Enumerable.Range(0, n).ToList();
            Randomizar.randomizaNumeroList(lista);
            var textos = Enumerable.Range(0, n).Select(i => "t" + i).ToArray();
            Randomizar.randomizaTexto(textos);

            Assert.Equal(Enumerable.Range(0, n), a.Order());
            Assert.Equal(Enumerable.Range(0, n), b.Order());
            Assert.Equal(Enumerable.Range(0, n), lista.Order());
            // Both sides are sorted as text, so the expectation does not rely on numeric order.
            Assert.Equal(Enumerable.Range(0, n).Select(i => "t" + i).Order(), textos.Order());
        }
    }

    /// <summary>
    /// Forward takes a draw for each element, even a single one; cyclic takes one fewer, and none
    /// for an empty array.
    /// </summary>
    [Theory]
    [InlineData("forward", 0, 0)]
    [InlineData("forward", 1, 1)]
    [InlineData("forward", 5, 5)]
    [InlineData("cyclic", 0, 0)]
    [InlineData("cyclic", 1, 0)]
    [InlineData("cyclic", 5, 4)]
    public void A_shuffle_of_n_elements_takes_its_number_of_draws_from_the_layer_generator(string kind, int n, int draws)
    {
        Rng.Shared = new Rng(41);
        var itens = Enumerable.Range(0, n).ToArray();
        if (kind == "forward") Randomizar.randomizaNumero(itens);
        else Randomizar.randomizaQualquerArray(itens);
        // The next value reveals how far the shuffle moved the generator. A second generator with
        // the same seed is advanced by the expected count and must then give the same value. For
        // five elements that is five draws forward and four cyclic.
        int seguinte = Rng.Shared.Range(0, 1000);

        var referencia = new Rng(41);
        for (int i = 0; i < draws; i++) referencia.Range(0, 1000);
        Assert.Equal(referencia.Range(0, 1000), seguinte);
    }

    /// <summary>
    /// A cyclic shuffle joins all elements into one ring. Two elements have a single such order,
    /// the swap, and three have two, the rotations 1,2,0 and 2,0,1; orders such as 0,2,1 that keep
    /// an element in place are ruled out.
    /// </summary>
    [Fact]
    public void The_cyclic_shuffle_moves_every_element_two_always_swap_and_three_only_rotate()
    {
        foreach (var semente in Enumerable.Range(0, 40))
        {
            Rng.Shared = new Rng(semente);
            var dois = new[] { "a", "b" };
            Randomizar.RANDOMIZARARRAY(dois);
            Assert.Equal(["b", "a"], dois);

            var tres = new[] { 0, 1, 2 };
            Randomizar2.randomizaQualquerArray(tres);
            Assert.True(tres.SequenceEqual([1, 2, 0]) || tres.SequenceEqual([2, 0, 1]), string.Join(",", tres));

            var seis = Enumerable.Range(0, 6).ToArray();
            Randomizar.randomizaQualquerArray(seis);
            Assert.All(Enumerable.Range(0, 6), i => Assert.NotEqual(i, seis[i]));
        }
    }

    [Fact]
    public void A_position_trade_hands_out_the_same_spots_and_leaves_one_object_or_a_shared_spot_in_place()
    {
        var p = new Playground();
        var spots = new[] { new Vector3(1, 2, 0), new Vector3(5, 6, 0), new Vector3(9, 1, 0), new Vector3(-3, 4, 0) };
        var objetos = spots.Select((s, i) => Objeto(p, "o" + i, s)).ToArray();
        foreach (var semente in Sementes)
        {
            Rng.Shared = new Rng(semente);
            Randomizar.randomizaGO(objetos);
            // Objects are not reset between seeds, so each trade starts from the last one's
            // outcome. The X values all differ, so sorting by X lines the spots up one to one.
            Assert.Equal(spots.OrderBy(v => v.X), objetos.Select(o => o.Position).OrderBy(v => v.X));
        }

        var sozinho = Objeto(p, "sozinho", new Vector3(7, 7, 0));
        Randomizar2.randomizaList([sozinho]);
        Assert.Equal(new Vector3(7, 7, 0), sozinho.Position);

        // Trading equal spots must change nothing, and the shuffle must still come to an end.
        var juntos = new List<SceneObject> { Objeto(p, "j1", new Vector3(2, 2, 0)), Objeto(p, "j2", new Vector3(2, 2, 0)) };
        Randomizar.randomizaList(juntos);
        Assert.All(juntos, o => Assert.Equal(new Vector3(2, 2, 0), o.Position));
    }

    [Fact]
    public void An_x_only_trade_moves_objects_sideways_keeping_their_heights()
    {
        var p = new Playground();
        var objetos = new List<SceneObject> { Objeto(p, "a", new Vector3(1, 10, 0)), Objeto(p, "b", new Vector3(2, 20, 0)), Objeto(p, "c", new Vector3(3, 30, 0)) };
        foreach (var semente in Sementes)
        {
            Rng.Shared = new Rng(semente);
            Randomizar.randomizaListGoSoX(objetos);
            // Heights are compared in list order because no object may change its own; the X
            // values are sorted because they may move between objects.
            Assert.Equal([10f, 20f, 30f], objetos.Select(o => o.Position.Y));
            Assert.Equal([1f, 2f, 3f], objetos.Select(o => o.Position.X).Order());
        }
    }

    [Fact]
    public void A_local_trade_under_different_parents_trades_the_offsets_not_the_world_spots()
    {
        var p = new Playground();
        var pai1 = Objeto(p, "pai1", new Vector3(100, 0, 0));
        var pai2 = Objeto(p, "pai2", new Vector3(0, 100, 0));
        var a = p.Game.Instantiate("a", _ => { }, pai1);
        var b = p.Game.Instantiate("b", _ => { }, pai2);
        // The parents stand far apart, so a trade of world positions would give local offsets near
        // 100 instead of these small ones.
        a.LocalPosition = new Vector3(1, 0, 0);
        b.LocalPosition = new Vector3(0, 2, 0);
        var trocou = false;
        foreach (var semente in Sementes)
        {
            Rng.Shared = new Rng(semente);
            Randomizar2.randomizaListLocal([a, b]);
            Assert.Equal(pai1.Position + a.LocalPosition, a.Position);
            Assert.Equal(pai2.Position + b.LocalPosition, b.Position);
            Assert.Equal([new Vector3(0, 2, 0), new Vector3(1, 0, 0)], new[] { a.LocalPosition, b.LocalPosition }.OrderBy(v => v.X));
            // The checks above also pass when nothing moves, so at least one seed has to produce a
            // real trade.
            trocou |= a.LocalPosition == new Vector3(0, 2, 0);
        }
        Assert.True(trocou, "no seed traded the two offsets");
    }

    [Fact]
    public void The_list_draws_return_every_element_and_leave_the_callers_list_empty()
    {
        var numeros = Enumerable.Range(0, 12).ToList();
        var textos = new List<string> { "red", "blue", "green" };
        var tirados = Enumerable.Range(0, 9).ToList();

        // Each helper removes elements from the list it is given while building a new one, so a
        // caller who still needs the list must pass a copy.
        var n = Util.Embaralharlista(numeros);
        var t = uteis.Embaralharlista(textos);
        var r = Uteis.RandomizeInt(tirados);

        Assert.Empty(numeros);
        Assert.Empty(textos);
        Assert.Empty(tirados);
        Assert.Equal(Enumerable.Range(0, 12), n.Order());
        Assert.Equal(["blue", "green", "red"], t.Order());
        Assert.Equal(Enumerable.Range(0, 9), r.Order());
        Assert.Empty(uteis.Embaralharlista(new List<int>()));
    }

    /// <summary>
    /// These draws repeat within one clock tick, even across the two classes, so callers can't
    /// count on two quick draws being different.
    /// </summary>
    [Fact]
    public void Two_list_draws_in_the_same_millisecond_give_equal_lists_the_same_order()
    {
        for (int tentativa = 0; tentativa < 50; tentativa++)
        {
            var antes = Environment.TickCount;
            var a = uteis.Embaralharlista(Enumerable.Range(0, 30).ToList());
            var b = Util.Embaralharlista(Enumerable.Range(0, 30).ToList());
            // Equality holds only if the tick stayed the same across both draws; otherwise the
            // attempt is thrown away and tried again, up to 50 times.
            if (Environment.TickCount != antes) continue;
            Assert.Equal(a, b);
            return;
        }
        Assert.Fail("no two draws fell in the same millisecond");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1)]
    [InlineData(6)]
    public void RandomizaArrayInt_gives_the_numbers_below_the_count_in_some_order(int quantidade)
    {
        Rng.Shared = new Rng(5);
        // Zero and negative counts give an empty result; Math.Max also keeps Enumerable.Range from
        // throwing on -3.
        Assert.Equal(Enumerable.Range(0, Math.Max(0, quantidade)), uteis.RandomizaArrayInt(quantidade).Order());
    }

    private static SceneObject Objeto(Playground p, string nome, Vector3 posicao)
    {
        var o = p.Game.Instantiate(nome, _ => { });
        o.Position = posicao;
        return o;
    }
}
