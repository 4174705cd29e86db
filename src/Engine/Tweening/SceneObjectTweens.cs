using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts for scene objects. Each runs on the object's game, with the object as target (so
/// destroying it or <see cref="TweenManager.StopAll(object?, bool)"/> stops them) and ends silently
/// once the object is destroyed. The property names below are what to pass to
/// <see cref="TweenManager.StopAll(object?, string, bool)"/>.
/// </summary>
public static class SceneObjectTweens
{
    public const string PositionProperty = "position";
    public const string PositionXProperty = "position.x";
    public const string PositionYProperty = "position.y";
    public const string LocalPositionProperty = "localPosition";
    public const string LocalScaleProperty = "localScale";
    public const string RotationProperty = "rotation";
    public const string AnchoredPositionProperty = "anchoredPosition";

    /// <summary>World position.</summary>
    public static Tween TweenPosition(this SceneObject obj, Vector3 to, float seconds) =>
        obj.TweenProperty(PositionProperty, () => obj.Position, v => obj.Position = v, to, seconds);

    /// <summary>World X only; the other coordinates stay free for other tweens.</summary>
    public static Tween TweenMoveX(this SceneObject obj, float x, float seconds) =>
        obj.TweenProperty(PositionXProperty, () => obj.Position.X, v => obj.Position = obj.Position with { X = v }, x, seconds);

    /// <summary>World Y only.</summary>
    public static Tween TweenMoveY(this SceneObject obj, float y, float seconds) =>
        obj.TweenProperty(PositionYProperty, () => obj.Position.Y, v => obj.Position = obj.Position with { Y = v }, y, seconds);

    public static Tween TweenLocalPosition(this SceneObject obj, Vector3 to, float seconds) =>
        obj.TweenProperty(LocalPositionProperty, () => obj.LocalPosition, v => obj.LocalPosition = v, to, seconds);

    public static Tween TweenLocalScale(this SceneObject obj, Vector3 to, float seconds) =>
        obj.TweenProperty(LocalScaleProperty, () => obj.LocalScale, v => obj.LocalScale = v, to, seconds);

    /// <summary>
    /// Local Euler angles in degrees. Angles run as plain numbers, so 0 to 360 is one full turn
    /// rather than no turn at all.
    /// </summary>
    public static Tween TweenRotation(this SceneObject obj, Vector3 eulerTo, float seconds) =>
        obj.TweenProperty(RotationProperty, () => obj.LocalEulerAngles, v => obj.LocalEulerAngles = v, eulerTo, seconds);

    /// <summary>Anchored position of an interface object (local X and Y of any other object).</summary>
    public static Tween TweenAnchoredPosition(this SceneObject obj, Vector2 to, float seconds) =>
        obj.TweenProperty(AnchoredPositionProperty, () => obj.AnchoredPosition, v => obj.AnchoredPosition = v, to, seconds);

    /// <summary>Stops every tween of the object.</summary>
    public static int StopTweens(this SceneObject obj, bool complete = false) => obj.Game.Tweens.StopAll(obj, complete);

    // Building blocks for shortcuts of components (alpha, colour, fill, volume, camera size):
    // the object is the target and its life ends the tween.

    public static Tween TweenProperty(this SceneObject obj, string property, Func<float> get, Action<float> set,
        float to, float seconds) =>
        obj.Game.Tweens.To(obj, property, get, set, to, seconds, () => obj.IsAlive);

    public static Tween TweenProperty(this SceneObject obj, string property, Func<Vector2> get, Action<Vector2> set,
        Vector2 to, float seconds) =>
        obj.Game.Tweens.To(obj, property, get, set, to, seconds, () => obj.IsAlive);

    public static Tween TweenProperty(this SceneObject obj, string property, Func<Vector3> get, Action<Vector3> set,
        Vector3 to, float seconds) =>
        obj.Game.Tweens.To(obj, property, get, set, to, seconds, () => obj.IsAlive);

    public static Tween TweenProperty(this SceneObject obj, string property, Func<Color> get, Action<Color> set,
        Color to, float seconds) =>
        obj.Game.Tweens.To(obj, property, get, set, to, seconds, () => obj.IsAlive);
}
