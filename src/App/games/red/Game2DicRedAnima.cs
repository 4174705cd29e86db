using Engine;
using Engine.Physics;

namespace App.Games.Red;

/// <summary>
/// Sends a falling object back to the top when it reaches the bottom: it reappears at the height
/// of "colisorCima" with its own horizontal place, and falls again from rest, so each fall takes as
/// long as the one before instead of the object speeding up with every lap.
/// </summary>
public sealed class Game2DicRedAnima : Component
{
    public const string ColisorBaixo = "colisorBaixo", ColisorCima = "colisorCima";

    private SceneObject? _cima;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name != ColisorBaixo) return;
        _cima ??= Owner.Scene.AllObjects().FirstOrDefault(o => o.Name == ColisorCima);
        if (_cima is null)
        {
            Log.Info($"Game2DicRedAnima: no \"{ColisorCima}\" in {Owner.Scene.Name}; {Owner.Name} stays where it is");
            return;
        }
        var p = Owner.LocalPosition;
        Owner.LocalPosition = p with { Y = _cima.LocalPosition.Y };
        if (Owner.Get<Rigidbody2D>() is { } corpo) corpo.Velocity = corpo.Velocity with { Y = 0 };
    }
}
