/*
 * Runs the tween shortcuts of SceneObject inside a real Game, to check that they drive the right
 * parts of the transform and end with their object. MakeObject supplies a game with a loaded
 * scene, and Run steps it in frames of a sixtieth of a second, which is what advances the tweens.
 */
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class SceneObjectTweensTests
{
    private const float Frame = 1f / 60f;

    private static (Game game, SceneObject obj) MakeObject()
    {
        var game = new Game();
        game.Log.EchoToConsole = false;
        game.Scenes.Register("tweens", _ => { });
        game.Scenes.Load("tweens");
        return (game, game.CreateObject("box"));
    }

    private static void Run(Game game, int frames)
    {
        for (int i = 0; i < frames; i++) game.Step(Frame);
    }

    [Fact]
    public void Shortcuts_animate_their_own_transform_parts()
    {
        var (game, obj) = MakeObject();
        obj.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        obj.TweenLocalScale(new Vector3(3f), 1f);
        obj.TweenRotation(new Vector3(0f, 0f, 450f), 1f);
        obj.TweenMoveX(10f, 0.5f);
        obj.TweenMoveY(-4f, 1f).SetDelay(0.5f);

        Run(game, 30);
        // Half a second in, the scale is halfway from 1 to 3 and the angle halfway from 90 to 450.
        // Angles are not wrapped, so the end is 450 and not 90.
        Assert.Equal(2f, obj.LocalScale.X, 1e-3f);
        Assert.Equal(270f, obj.LocalEulerAngles.Z, 1e-2f);
        Assert.Equal(10f, obj.Position.X);
        Assert.Equal(0f, obj.Position.Y, 1e-4f); // the Y move is just starting

        // The Y move needs 0.5 s of delay plus 1 s, which is frame 90.
        Run(game, 60);
        Assert.Equal(new Vector3(3f), obj.LocalScale);
        Assert.Equal(450f, obj.LocalEulerAngles.Z);
        Assert.Equal(new Vector3(10f, -4f, 0f), obj.Position);
        Assert.False(game.Tweens.IsTweening(obj));
    }

    [Fact]
    public void Destroying_the_object_ends_its_tweens_without_errors()
    {
        var (game, obj) = MakeObject();
        // Parented to the box, so destroying the box must end this tween too.
        var child = game.CreateObject("child", obj);
        bool completed = false;
        child.TweenLocalPosition(new Vector3(5f, 5f, 0f), 1f).OnComplete(() => completed = true);
        obj.TweenAnchoredPosition(new Vector2(8f, 8f), 1f);
        Run(game, 30);

        game.Destroy(obj);
        // Runs past the planned end of both tweens, where a survivor would have completed or
        // logged an error.
        Run(game, 60);

        Assert.False(game.Tweens.IsTweening(obj));
        Assert.False(game.Tweens.IsTweening(child));
        Assert.False(completed);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("Tween"));
    }
}
