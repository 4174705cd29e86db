using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the front-most interface graphic under a screen point: canvases by sort order (then the
/// later-loaded scene), inside a canvas the last-drawn graphic. Groups that block no raycasts and
/// masks the point lies outside of keep their branch out.
/// </summary>
public static class CanvasRaycast
{
    /// <summary>The enabled root canvases (not those nested in another interface), front-most first.</summary>
    public static IEnumerable<Canvas> CanvasesFrontToBack(Game game)
    {
        var list = new List<(Canvas c, int scene, int order)>();
        int n = 0;
        foreach (var c in game.Canvases.InSceneOrder())
            if (c.IsActiveAndEnabled && (c.Owner.Parent?.Rect is null)) list.Add((c, c.Owner.Scene.Index, n++));
        return list.OrderByDescending(x => x.c.SortOrder).ThenByDescending(x => x.scene).ThenByDescending(x => x.order).Select(x => x.c);
    }

    public static SceneObject? Hit(Game game, Vector2 screenPoint)
    {
        foreach (var canvas in CanvasesFrontToBack(game))
        {
            canvas.Refresh();
            var hit = HitIn(canvas.Owner, screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? HitIn(SceneObject o, Vector2 p)
    {
        if (!o.ActiveSelf || !o.IsAlive) return null;
        foreach (var c in o.Components)
            if (c is CanvasGroup g && g.IsAlive && !g.BlocksRaycasts) return null;
        if (o.Get<Mask>() is { } m && m.IsActiveAndEnabled && !o.ContainsWorldPoint(p)) return null;
        for (int i = o.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(o.Children[i], p);
            if (hit != null) return hit;
        }
        foreach (var c in o.Components)
            if (c is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.HitTest(p)) return o;
        return null;
    }
}
