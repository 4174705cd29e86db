/*
 * Runs once per creation: a routine settles the layout, measures the distance between the two
 * markers and insets the rectangle's bottom edge from that. Ajusta works out the inset and Offsets
 * turns it into size and position. Later marker moves or screen resizes are not followed.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>Fits a scroll view's height to the room left between two marker elements on this screen.</summary>
public sealed class AdaptaScrollview : Component
{
    public SceneObject? elementA;
    public SceneObject? elementB;

    protected override void OnCreate() => StartRoutine(Ajusta());

    private IEnumerator<Wait> Ajusta()
    {
        LayoutSystem.For(Game).Run();
        yield return Wait.Frame;
        LayoutSystem.For(Game).Run();
        // Tested after the wait, as a marker can die during that frame; the rectangle then stays
        // unchanged.
        if (elementA is not { IsAlive: true } || elementB is not { IsAlive: true } || Owner.Rect is null) yield break;
        var a = elementA.Position;
        var b = elementB.Position;
        float d = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var r = Owner.WorldRect;
        Log.Info("Distance: " + d.ToString(CultureInfo.InvariantCulture));
        Log.Info($"({r.X.ToString(CultureInfo.InvariantCulture)}, {r.Y.ToString(CultureInfo.InvariantCulture)}) " +
                 $"({r.XMax.ToString(CultureInfo.InvariantCulture)}, {r.YMax.ToString(CultureInfo.InvariantCulture)})");
        // With height 1000 and d 600 the bottom inset is 312; zero keeps the other edges on their
        // anchors.
        Offsets(new Vector2(0, Game.Device.ScreenHeight - 88 - d), Vector2.Zero);
    }

    /// <summary>Sets the lower-left and upper-right offsets of the rectangle from its anchors.</summary>
    private void Offsets(Vector2 min, Vector2 max)
    {
        var rect = Owner.Rect!;
        var pivot = rect.Pivot;
        // Size is relative to the anchor span: an inset of 312 gives -312, and pivot 0.5 puts the
        // position at 156.
        rect.SizeDelta = max - min;
        rect.AnchoredPosition = min + rect.SizeDelta * pivot;
    }
}
