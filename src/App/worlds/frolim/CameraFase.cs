using System.Numerics;
using Engine;

namespace App.Worlds.Frolim;

/// <summary>The stage's camera: it keeps the player in sight, eased, without showing past the stage's two ends.</summary>
public sealed class CameraFase : Component
{
    public SceneObject? alvo;
    public float xMinimo, xMaximo, yMinimo;
    /// <summary>Where the camera's centre lies from the player's height (below it when negative); it never sinks under <see cref="yMinimo"/>, so a jump barely moves it.</summary>
    public float acima = -1.6f;
    public float rapidez = 6f;

    protected override void OnLateUpdate()
    {
        if (alvo is not { IsAlive: true } a) return;
        var aqui = Owner.Position;
        var quer = new Vector2(Math.Clamp(a.Position.X, xMinimo, xMaximo), MathF.Max(yMinimo, a.Position.Y + acima));
        float t = Math.Clamp(rapidez * Clock.DeltaTime, 0, 1);
        Owner.Position = new Vector3(aqui.X + (quer.X - aqui.X) * t, aqui.Y + (quer.Y - aqui.Y) * t, aqui.Z);
    }
}
