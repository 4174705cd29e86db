using Engine;
using Engine.Physics;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the component by this name
/// <summary>An object of volume 2's Challenge 6 that drops to its resting height whenever anything touches it.</summary>
public sealed class colisaoChallenge_48_6 : Component
#pragma warning restore CS8981
{
    public const float AlturaDeRepouso = 295f;

    protected override void OnTriggerEnter2D(Collider2D other) =>
        Owner.LocalPosition = Owner.LocalPosition with { Y = AlturaDeRepouso };
}
