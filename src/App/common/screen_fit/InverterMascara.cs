using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Draws its image only outside the mask that contains it: while this component is on, the
/// image's stencil comparison ("_StencilComp") is "not equal" (6).
/// </summary>
public sealed class InverterMascara : Component
{
    public Image? Imagem => Owner.Get<Image>();

    protected override void OnEnable()
    {
        if (Imagem is { } imagem) imagem.StencilComparison = StencilComparison.NotEqual;
    }

    protected override void OnDisable()
    {
        if (Imagem is { } imagem) imagem.StencilComparison = StencilComparison.Equal;
    }
}
