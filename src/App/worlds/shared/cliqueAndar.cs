using System.Numerics;
using App.Worlds.Adventure;
using App.Worlds.Yellow;
using Engine;
using Engine.Animation;
using Engine.Paths;

namespace App.Worlds.Shared;

/// <summary>
/// Tap-to-walk on a world's tap area: the release of a press that began on the area walks the
/// character along <see cref="pathName"/> to the path point nearest the tap. With
/// <see cref="KVMovimentacao"/> set it serves the walking world (speed 5, the mover animates);
/// without it a series world (speed 3, the character's animator walks).
/// </summary>
public sealed class cliqueAndar : Component
{
    public const float VelocidadeMundoAndante = 5f;
    public const float VelocidadeSerie = 3f;
    public const string PodeAndar = "podeAndar";

    public SceneObject? target;
    public string pathName = "";
    public Animator? ani;
    public Camera? cameraPrincipal;
    public movimentacao? KVMovimentacao;

    protected override void OnMouseUp()
    {
        if (target is not { IsAlive: true } walker) return;
        var camera = Camera.Main(Game);
        if (camera is null) return;
        var p = camera.ScreenToWorld(Game.Input.PointerPosition);

        if (KVMovimentacao is { IsAlive: true } mover)
        {
            if (movimentacao.menuAberto) return;
            PathFollower.Walk(walker, pathName, p, VelocidadeMundoAndante);
            mover.UpdateKV(new Vector3(p, Owner.Position.Z));
            return;
        }

        if (principalAdventureLV.menuAberto || scriptPlayer.estaNaAncora || scriptPlayer.movendoFilhotes) return;
        if (cameraPrincipal is not { IsAlive: true }) return;
        ani?.SetBool(PodeAndar, true);
        PathFollower.Walk(walker, pathName, p, VelocidadeSerie);
    }

    // ---- Path helpers ----

    /// <summary>Ends the walker's walk and removes its follower.</summary>
    public static void StopFollowing(SceneObject? t)
    {
        if (t is { IsAlive: true }) PathFollower.StopFollowing(t);
    }

    /// <summary>The shared arrived flag: true once the last walk reached its point. The walker is not looked at.</summary>
    public static bool VejaSeParou(SceneObject? t) => PathRegistry.For(Game.Current).Arrived;

    /// <summary>The shared next-waypoint position. The walker is not looked at.</summary>
    public static Vector2 PegaProxPos(SceneObject? t) => PathRegistry.For(Game.Current).NextWaypointPosition;
}
