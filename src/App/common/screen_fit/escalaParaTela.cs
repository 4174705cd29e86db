using Engine;

namespace App.Common.ScreenFit;

/// <summary>Scales a screen laid out for a 2208-pixel-wide display to the real width.</summary>
public sealed class escalaParaTela : Component
{
    public float xScale;
    public float yScale;
    public bool bInitialised;
    public Texture? renderTexture;

    protected override void OnCreate()
    {
        xScale = Game.Device.ScreenWidth / 2208f;
        yScale = Game.Device.ScreenHeight / 1242f;
        foreach (var o in Owner.SelfAndDescendants())
        {
            if (o.Rect is null) continue;
            o.Rect.AnchoredPosition *= xScale;
            o.Rect.SizeDelta *= xScale;
        }
    }
}
