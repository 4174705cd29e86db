using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>Wide screens (twice as wide as high or more) match the canvas to the height, others to the width.</summary>
public sealed class ajustaCanvas : Component
{
    public SceneObject? CanvasGame;

    protected override void OnCreate()
    {
        CanvasGame = Owner;
        var canvas = Owner.Get<Canvas>();
        if (canvas is null) return;
        int h = Game.Device.ScreenHeight;
        int proporcao = h <= 0 ? 0 : Game.Device.ScreenWidth / h;
        canvas.MatchWidthOrHeight = proporcao >= 2 ? 1 : 0;
        canvas.Refresh();
    }
}
