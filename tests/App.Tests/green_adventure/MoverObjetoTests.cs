/*
 * Moves a MoverObjeto by hand along a small path, one Passo call at a time, and checks what it
 * does at the end of the path, without a path, and when enabled again. The Mover helper builds the
 * scene and returns the loaded mover, so no test depends on frame timing.
 */
using System.Numerics;
using App.GreenAdventure.World;
using Engine;
using Engine.Hosting;

namespace App.Tests.GreenAdventure;

public sealed class MoverObjetoTests
{
    /// <summary>
    /// At the helper's speed of 100 this step covers 2 units, the longest gap between waypoints
    /// used here.
    /// </summary>
    private const float Passo = 0.02f;

    /// <summary>A mover at the origin on a path of the given points, fast enough to reach each waypoint in one step.</summary>
    private static (HeadlessHost, MoverObjeto) Mover(params Vector2[] pontos)
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        MoverObjeto mover = null!;
        host.Game.Scenes.Register("caminho", s =>
        {
            var caminho = s.Object("Caminho");
            for (int i = 0; i < pontos.Length; i++)
            {
                var p = s.Object("Ponto" + i);
                p.SetParent(caminho);
                p.LocalPosition = new Vector3(pontos[i], 0);
            }
            var e = caminho.Add<EditorPoints>();
            // Called after the points are parented, since the path object is the only link between
            // them and the mover.
            e.Lista();
            var o = s.Object("Movel");
            mover = o.Add<MoverObjeto>();
            (mover.scriptPoints, mover.Velocidade) = (e, 100);
        });
        host.Game.Scenes.Load("caminho");
        return (host, mover);
    }

    /// <summary>
    /// PararPonto stops the mover with the index at 3, one past the last waypoint, and wins when
    /// both switches are set. PararInicio alone stops it and sets the index back to 0; with
    /// neither, the index returns to 0 and the mover goes on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, 1f)]
    [InlineData(true, false, true, 3, -1f)]
    [InlineData(false, true, true, 0, 1f)]
    [InlineData(true, true, true, 3, -1f)]
    public void At_the_end_of_the_path_the_mover_loops_stops_there_or_stops_and_rewinds(bool pararPonto, bool pararInicio, bool parado, int indice, float escalaX)
    {
        var (_, mover) = Mover(new(0, 0), new(1, 0), new(2, 0));
        (mover.PararPonto, mover.PararInicio) = (pararPonto, pararInicio);
        // Starts mirrored so that the scale returning to 1, which happens when the index goes back
        // to 0, can be seen.
        mover.Owner.LocalScale = new Vector3(-1, 1, 1);

        // Arrives at each of the three waypoints, then notices the arrival a step later.
        for (int i = 0; i < 4; i++) mover.Passo(Passo);
        Assert.Equal(2, mover.CurrentWayPointID);
        mover.Passo(Passo);

        Assert.Equal(parado, mover.Parar);
        Assert.Equal(indice, mover.CurrentWayPointID);
        // The rewind changes only the index in this step; the object is still at the last waypoint
        // in every case.
        Assert.Equal(new Vector3(2, 0, 0), mover.Owner.Position);
        Assert.Equal(escalaX, mover.Owner.LocalScale.X);
    }

    [Fact]
    public void A_mover_whose_path_has_no_waypoints_or_no_path_stays_where_it_is()
    {
        var (_, mover) = Mover();
        mover.Owner.Position = new Vector3(4, 1, 0);
        // An index that an empty path cannot satisfy: the step must leave it alone as well as the
        // position.
        mover.CurrentWayPointID = 2;
        mover.Passo(Passo);
        mover.scriptPoints = null;
        mover.Passo(Passo);

        Assert.Equal(new Vector3(4, 1, 0), mover.Owner.Position);
        Assert.Equal(2, mover.CurrentWayPointID);
    }

    [Fact]
    public void A_mover_enabled_again_after_stopping_at_the_end_starts_from_the_first_waypoint()
    {
        var (_, mover) = Mover(new(0, 0), new(2, 0));
        mover.PararPonto = true;
        for (int i = 0; i < 3; i++) mover.Passo(Passo);
        Assert.True(mover.Parar);
        Assert.Equal(2, mover.CurrentWayPointID);

        mover.Enabled = false;
        // The stop flag is cleared by hand, while the index is left at 2 so that enabling the
        // mover is what resets it.
        mover.Parar = false;
        mover.Enabled = true;

        Assert.Equal(0, mover.CurrentWayPointID);
        // Half the usual step covers 1 unit, from x = 2 towards the first waypoint at 0, which
        // gives x = 1.
        mover.Passo(0.01f);
        Assert.Equal(1, mover.Owner.Position.X, 0.001f);
    }
}
