using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Marks its image as drawn only outside the mask that contains it: the stencil comparison of its
/// rendering becomes "not equal". The window reads <see cref="StencilComp"/> when it draws the image.
/// </summary>
public sealed class InverterMascara : Component
{
    public const string StencilProperty = "_StencilComp";
    /// <summary>Stencil comparison "not equal".</summary>
    public const int NotEqual = 6;

    public int StencilComp => NotEqual;

    public Image? Imagem => Owner.Get<Image>();
}
