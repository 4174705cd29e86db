using System.Numerics;
using Engine;

namespace App.Games.Shared;

/// <summary>
/// Puts its element at the middle height once, when first active: at 360 when it was placed at
/// the canvas's top (720) or above, else half its own height up.
/// </summary>
public sealed class script_configPosiMeio : Component
{
    protected override void OnCreate()
    {
        if (Owner.Rect is not { } rect) return;
        var p = rect.AnchoredPosition;
        var y = p.Y >= 720 ? 360 : rect.SizeDelta.Y * 0.5f;
        rect.AnchoredPosition = new Vector2(p.X, y);
    }
}
