/*
 * Sets a button's picture once, at creation, from the two fields the scene fills in.
 */
using Engine;
using Engine.UI;

namespace App.Common.OneJob;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>Shows a sprite on a button's image at creation.</summary>
public sealed class aaa : Component
#pragma warning restore CS8981
{
    public Button? botao;
    public Sprite? meusprite;

    protected override void OnCreate()
    {
        // Falls back to the Image on the button's own object when the target graphic is not an
        // Image.
        var imagem = botao?.TargetGraphic as Image ?? botao?.Owner.Get<Image>();
        if (imagem != null) imagem.Sprite = meusprite;
    }
}
