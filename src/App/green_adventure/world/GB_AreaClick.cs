using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Paths;

namespace App.GreenAdventure.World;

/// <summary>The tap area over the world: a tap released on it walks the character along the path in force towards the tapped point.</summary>
public sealed class GB_AreaClick : Component
{
    public const float Velocidade = 3f;

    public SceneObject? Player;
    public string PathName = "";
    public Animator? Ani;

    protected override void OnMouseUp()
    {
        if (GB_ControlePrincipal.BloquearPlayer) return;
        if (Player is not { IsAlive: true } walker || Camera.Main(Game) is not { } camera) return;
        var p = camera.ScreenToWorld(Game.Input.PointerPosition);
        Ani?.SetBool(GB_MoverPlayer.PodeAndar, true);
        PathFollower.Walk(walker, PathName, new Vector2(p.X, p.Y), Velocidade);
    }
}
