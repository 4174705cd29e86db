/*
 * Drives a draggable picture over a small board of slots with a simulated pointer, move by move,
 * and checks what counts as a drop and where the picture comes to rest. Each test builds its own
 * board through the Mesa helper, whose first callback adds and configures the component and whose
 * second turns a report into a slot name, gathered in Quedas. That name comes from the static pair
 * GB_InfosDidaticos.ColisorAndObjeto, which the component's reports fill and which outlives a
 * single test.
 */
using System.Numerics;
using App.GreenAdventure.Host;
using App.Tests.Games.Shared;
using Engine;

namespace App.Tests.GreenAdventure.Host;

public sealed class ArrastarSoltarTests
{
    /// <summary>
    /// The adjustment runs right after Add, so a test's settings are on the component before the
    /// first pointer event reaches it.
    /// </summary>
    private static Mesa Mesa(Action<ArrastarSoltar>? ajusta = null) => new(arrasto: o =>
    {
        var a = o.Add<ArrastarSoltar>();
        ajusta?.Invoke(a);
        return a;
    }, casaDaQueda: a =>
    {
        // The channel names the target first and the dragged picture second.
        Assert.Same(a.Owner, GB_InfosDidaticos.ColisorAndObjeto[1]);
        return GB_InfosDidaticos.ColisorAndObjeto[0]!.Name;
    });

    private static ArrastarSoltar Peca(Mesa m) => (ArrastarSoltar)m.Arrasto;

    [Theory]
    [InlineData("casaA", new[] { "casaA" })]
    [InlineData("entreAeB", new[] { "casaA" })]
    [InlineData("vazio", new string[0])]
    public void A_picture_let_go_is_one_report_of_the_target_it_lies_on_after_it_has_gone_home(string onde, string[] quedas)
    {
        // The pair is static, so it is emptied here to keep a name left by an earlier test from
        // passing as this drop's target.
        GB_InfosDidaticos.ColisorAndObjeto = [null, null];
        var m = Mesa();
        m.Driver.Drag("peca2", onde);
        m.Host.Step(10);

        Assert.Equal(quedas, m.Quedas.Select(q => q.Casa));
        // Onde is the picture's position noted with the report; finding home there shows the
        // return came before the report. The "vazio" row has no reports, so only the next check
        // covers its return.
        Assert.All(m.Quedas, q => Assert.Equal(m.Casa0, q.Onde));
        Assert.Equal(m.Casa0, m.Arrasto.Owner.Position);
    }

    [Fact]
    public void A_game_moving_or_hiding_a_picture_after_its_drop_never_counts_as_another()
    {
        var m = Mesa();
        // The listener snaps the picture back onto the slot, so the later move home and the hiding
        // each take it off a target without any drag.
        m.Arrasto.EventoSoltar.AddListener(() => m.Arrasto.Owner.Position = GB_InfosDidaticos.ColisorAndObjeto[0]!.Position, "encaixa");
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);
        m.Arrasto.Owner.Position = m.Casa0;
        m.Host.Step(5);
        m.Arrasto.Owner.SetActive(false);
        m.Host.Step(5);
        Assert.Single(m.Quedas);
    }

    [Fact]
    public void Counting_exits_while_dragging_reports_each_target_crossed_and_one_swept_over_within_a_frame()
    {
        var m = Mesa(a => a.VerificaColisaoArrastando = true);
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        m.Move(inicio + new Vector2(20, 0));
        // Slowly through A: in and out, seen by its trigger.
        foreach (var p in Passos(inicio + new Vector2(20, 0), m.Ponto("casaB"), 30)) m.Move(p);
        Assert.Equal(["casaA"], m.Quedas.Select(q => q.Casa));

        // Back to the left in one jump, clean across both slots: B is still under the piece and is
        // left by its trigger, A is swept over without ever being touched.
        m.Move(m.Ponto("vazio"));
        m.Host.Step(3);
        // Skip(1) sets aside the slow exit from A. The two names are sorted because their order is
        // not at issue here.
        Assert.Equal(["casaA", "casaB"], m.Quedas.Skip(1).Select(q => q.Casa).Order());
        m.Larga(m.Ponto("vazio"));
        m.Host.Step(10);
        // One slow exit plus two from the jump make three; letting go over the empty place adds
        // none.
        Assert.Equal(3, m.Quedas.Count);
    }

    [Fact]
    public void Leaving_a_target_and_sweeping_over_the_next_in_one_move_reports_them_in_the_order_they_were_left()
    {
        var m = Mesa(a => a.VerificaColisaoArrastando = true);
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        foreach (var p in Passos(inicio, m.Ponto("casaA"), 20)) m.Move(p);
        Assert.Empty(m.Quedas);

        // From A clean over B in one frame: A is left first, then B.
        m.Move(m.Ponto("casaA") + new Vector2(500, 0));
        m.Host.Step(3);
        Assert.Equal(["casaA", "casaB"], m.Quedas.Select(q => q.Casa));
    }

    [Fact]
    public void Without_exits_while_dragging_a_slot_crossed_on_the_way_is_no_drop()
    {
        var m = Mesa();
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        // The way out passes the slots in small steps and the way back is one jump, so both kinds
        // of crossing are tried with the option off.
        foreach (var p in Passos(inicio, m.Ponto("vazio") + new Vector2(800, 0), 20)) m.Move(p);
        m.Move(m.Ponto("vazio"));
        m.Larga(m.Ponto("vazio"));
        m.Host.Step(10);
        Assert.Empty(m.Quedas);
    }

    /// <summary>
    /// With both flags set the growing pair wins: 1.2 while held, then 0.5 on release, not the 1
    /// that a merely shrunk picture returns to.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.8f, 1f)]
    [InlineData(false, true, 1.2f, 0.5f)]
    [InlineData(true, true, 1.2f, 0.5f)]
    public void A_picture_shrinks_or_grows_while_held_and_rests_at_its_own_scale(bool diminuir, bool aumentar, float segurando, float depois)
    {
        var m = Mesa(a => (a.Diminuir, a.ValorDiminuir, a.Aumentar, a.ValorAumentar) = (diminuir, 0.8f, aumentar, 1.2f));
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        m.Move(inicio + new Vector2(30, 0));
        m.Move(inicio + new Vector2(60, 0));
        Assert.Equal(segurando, m.Arrasto.Owner.LocalScale.X, 3);
        m.Larga(inicio + new Vector2(60, 0));
        Assert.Equal(depois, m.Arrasto.Owner.LocalScale.X, 3);
    }

    [Fact]
    public void A_held_still_picture_neither_moves_nor_scales_and_still_goes_home()
    {
        var m = Mesa(a => (a.BloqueiaArrastar, a.Diminuir, a.ValorDiminuir) = (true, true, 0.5f));
        var inicio = m.Ponto("peca2");
        m.Aperta(inicio);
        m.Move(inicio + new Vector2(100, 40));
        Assert.Equal(m.Casa0, m.Arrasto.Owner.Position);
        Assert.Equal(1f, m.Arrasto.Owner.LocalScale.X);
        Assert.False(m.Arrasto.arrastando);
        // The blocked drag left the picture at home, so it is nudged 5 units away; otherwise the
        // last check would pass even if letting go did nothing.
        m.Arrasto.Owner.Position = m.Casa0 + new Vector3(5, 0, 0);
        m.Larga(inicio + new Vector2(100, 40));
        Assert.Equal(m.Casa0, m.Arrasto.Owner.Position);
    }

    [Fact]
    public void A_picture_that_stays_where_it_is_let_go_stays_there_and_is_not_judged()
    {
        var m = Mesa(a => a.FicaPosicao = true);
        m.Driver.Drag("peca2", "casaA");
        m.Host.Step(10);
        Assert.Null(Peca(m).Volta);
        Assert.NotEqual(m.Casa0, m.Arrasto.Owner.Position);
        Assert.Empty(m.Quedas);
    }

    /// <summary>
    /// Counting starts at 1, so the starting point is left out and the last point is exactly para.
    /// With n = 20 each move covers a twentieth of the way.
    /// </summary>
    private static IEnumerable<Vector2> Passos(Vector2 de, Vector2 para, int n) =>
        Enumerable.Range(1, n).Select(i => Vector2.Lerp(de, para, i / (float)n));
}
