/*
 * Runs the tween helper against the simulated clock, in both of its uses. Called from code, it
 * sits on the controller and its methods take a target, a duration and a delay; placed on an
 * object with its settings filled in, it animates that object whenever it is enabled. A delayed
 * call first waits in a routine of the helper and is then handed to the tween engine, and several
 * tests turn on that boundary. Checks are placed shortly before and after the expected moments,
 * because time advances in whole frames.
 */
using System.Numerics;
using App.Common;
using Engine;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;
using App.Common.TweenHelper;

namespace App.Tests.Common.TweenHelper;

public sealed class QormTweenTests
{
    [Theory]
    [InlineData(0.25f, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(0.3f, new[] { 0.3f, 0.6f, 0.9f, 1f })]
    [InlineData(1f, new[] { 1f })]
    [InlineData(0.5f, new[] { 0.5f, 1f })]
    public void A_fill_climbs_in_steps_of_its_time_and_stops_at_full(float step, float[] amounts)
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var bar = p.NewImage("LoadBarra");
        // A start other than 0 makes the reset visible: the call empties the bar at once, before
        // any frame has run.
        bar.FillAmount = 0.8f;

        tween.IniciarTweenFill(bar.Owner, step, 0.1f, 1);
        Assert.Equal(0, bar.FillAmount);

        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            p.Host.Step();
            // Only real changes are collected; the margin hides float noise from repeated adding.
            if (seen.Count == 0 || Math.Abs(seen[^1] - bar.FillAmount) > 1e-4f) seen.Add(bar.FillAmount);
        }
        Assert.Equal(amounts.Prepend(0f).ToArray(), seen.ToArray(), (a, b) => Math.Abs(a - b) < 1e-4f);
        // With 0.3 the sums are 0.3, 0.6 and 0.9, and the fourth step is cut to 1, so the step
        // count rounds up.
        Assert.Equal(amounts.Length, QormTween.PassosDoFill(step));
    }

    [Fact]
    public void A_fill_without_a_step_ends_at_once_with_a_log_line()
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var bar = p.NewImage("LoadBarra");
        bar.FillAmount = 0.4f;

        tween.IniciarTweenFill(bar.Owner, 0, 0, 1);
        p.Host.Step(5);

        // A step of 0 could not reach full, so the call is turned down before it empties the bar,
        // and no routine is left running.
        Assert.Equal(0.4f, bar.FillAmount);
        Assert.Equal(0, p.Game.Routines.Count);
        Assert.True(p.Game.Log.Contains("step above 0"));
    }

    [Fact]
    public void A_hiding_fade_leaves_its_target_inactive_after_delay_and_time()
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var border = p.NewImage("LoadBorda");

        tween.IniciarTweenAlpha(border.Owner, 0.2f, 0.5f, 0, doEstadoAtual: true, valorInicio: 0, ocultarObj: true, ehRawImage: false);
        // A delay of 0.5 and a fade of 0.2 end at 0.7, so the two checks stand on either side of
        // it.
        p.RunUntilTime(0.65f);
        Assert.True(border.Owner.ActiveSelf);
        p.RunUntilTime(0.75f);
        Assert.False(border.Owner.ActiveSelf);
        Assert.Equal(0, border.Alpha, 3);
    }

    [Fact]
    public void A_fade_from_a_given_start_sets_it_at_once_and_wakes_an_inactive_target_when_it_begins()
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var title = p.NewImage("TxtZorlan");
        title.Owner.SetActive(false);

        tween.IniciarTweenAlpha(title.Owner, 0.2f, 1, 1, doEstadoAtual: false, valorInicio: 0, ocultarObj: false, ehRawImage: false);
        // The start value is written during the call, while the target is still inactive. Waking
        // it waits for the delay of 1 second, so the title can't flash at its old alpha.
        Assert.Equal(0, title.Alpha);
        p.RunUntilTime(0.9f);
        Assert.False(title.Owner.ActiveSelf);
        p.RunUntilTime(1.05f);
        Assert.True(title.Owner.ActiveSelf);
        p.RunUntilTime(1.3f);
        Assert.Equal(1, title.Alpha, 3);
    }

    [Fact]
    public void Routines_still_waiting_stop_with_the_helper_and_animations_already_handed_over_run_on()
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var early = p.NewImage("early").Owner;
        var late = p.NewImage("late").Owner;

        tween.IniciarTweenEscala(early, 0.5f, 0, new Vector3(2, 2, 1), Ease.Linear);
        tween.IniciarTweenEscala(late, 0.5f, 1, new Vector3(2, 2, 1), Ease.Linear);
        // By now the tween without a delay belongs to the engine, while the other still waits in a
        // routine on the controller and is lost when the controller goes inactive.
        p.RunUntilTime(0.1f);
        p.Controller.SetActive(false);
        p.RunUntilTime(1.8f);

        Assert.Equal(new Vector3(2, 2, 1), early.LocalScale);
        Assert.Equal(Vector3.One, late.LocalScale);
    }

    /// <summary>
    /// Halfway values tell the shapes apart: 0.25 is 0.5 squared, 0.03125 is 0.5 to the fifth power
    /// and 0.96875 is 1 minus that. Number 31 gets no curve here and gives the straight 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(31, 0.5f)]
    [InlineData(4, 0.25f)]
    [InlineData(13, 0.03125f)]
    [InlineData(32, 0.03125f)]
    [InlineData(33, 0.96875f)]
    [InlineData(34, 0.5f)]
    public void Easing_numbers_shape_the_animation(int number, float halfway)
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var target = p.NewImage("alvo").Owner;
        target.LocalScale = Vector3.Zero;

        tween.IniciarTweenEscala(target, 1, 0, Vector3.One, (Ease)number);
        // The tween is handed over on the next frame and runs from that frame on: 30 frames are half a second of it.
        p.Host.Step(30);

        Assert.Equal(halfway, target.LocalScale.X, 2);
    }

    [Fact]
    public void Easing_31_follows_the_given_curve()
    {
        var p = new Playground();
        var tween = p.Controller.Add<IQormTween>();
        var target = p.NewImage("alvo").Owner;
        target.LocalScale = Vector3.Zero;
        // Infinite tangents make the curve a step that stays at 0 until its last key, so at 0.6 a
        // straight easing would already show more than half.
        var steps = new AnimationCurve(new Keyframe(0, 0, float.PositiveInfinity, float.PositiveInfinity), new Keyframe(1, 1));

        tween.IniciarTweenEscala(target, 1, 0, Vector3.One, Ease.Custom, steps);
        p.RunUntilTime(0.6f);

        Assert.Equal(0, target.LocalScale.X, 3);
    }

    [Fact]
    public void A_placed_component_without_a_target_animates_its_own_object_each_time_it_is_enabled()
    {
        var p = new Playground();
        var panel = p.Game.Instantiate("PnlTitulos", o =>
        {
            var q = o.Add<QormTween>();
            // No target is named, so the component takes its own object; doEstadoAtual false makes
            // each run begin from inicio instead of the current scale.
            q.escala = new Escala { ativo = true, doEstadoAtual = false, inicio = Vector3.Zero, destino = Vector3.One, tempo = 0.2f };
        }, p.Canvas, isInterface: true);

        p.RunUntilTime(0.4f);
        Assert.Equal(Vector3.One, panel.LocalScale);

        panel.SetActive(false);
        panel.SetActive(true);
        // Enabling puts the start value back at once, before the next frame, and then the run
        // plays again.
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        p.RunUntilTime(0.8f);
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void A_looping_position_restarts_after_each_run_and_switches_its_collider_around_the_restart()
    {
        var p = new Playground();
        PolygonCollider2D collider = null!;
        var mover = p.Game.Instantiate("mover", o =>
        {
            collider = o.Add<PolygonCollider2D>();
            collider.Enabled = false;
            var q = o.Add<QormTween>();
            q.Loop = true;
            q.PolygonColliderOff = true;
            q.posicao = new Posicao { ativo = true, doEstadoAtual = false, inicio = Vector3.Zero, destino = new Vector3(100, 0, 0), tempo = 0.5f, espera = 0.1f };
        });
        // The collider was disabled before the tween was added, so it is the tween's start that
        // switched it on.
        Assert.True(collider.Enabled);
        // The physics world lists enabled colliders in the order they were enabled, so a collider
        // switched off and on again moves behind one enabled after it.
        PolygonCollider2D other = null!;
        p.Game.Instantiate("outro", o => other = o.Add<PolygonCollider2D>());
        var enabled = PhysicsWorld2D.For(p.Game);
        Assert.Equal([collider, other], enabled.Colliders(PhysicsSpace.World));

        // A wait of 0.1 and a run of 0.5 end the first round near 0.6. At 0.58 the mover is almost
        // at 100; at 0.65 it is back at the start, waiting until about 0.7.
        p.RunUntilTime(0.58f);
        Assert.InRange(mover.LocalPosition.X, 80, 100);
        Assert.Equal([collider, other], enabled.Colliders(PhysicsSpace.World));
        p.RunUntilTime(0.65f);
        Assert.InRange(mover.LocalPosition.X, 0, 1);
        Assert.True(collider.Enabled);
        // The swapped order is the only trace of the collider having gone off and on, since it is
        // enabled at both checks.
        Assert.Equal([other, collider], enabled.Colliders(PhysicsSpace.World));

        // Switched off during a run, the collider is on again as the next run starts.
        p.RunUntilTime(0.9f);
        collider.Enabled = false;
        // The second round ends near 1.2, so 1.25 falls just after the next restart.
        p.RunUntilTime(1.25f);
        Assert.True(collider.Enabled);
    }
}
