using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.SceneKit;

/// <summary>
/// Placeholder pictures placed on their parent (a flat shape of a colour at the picture's own size),
/// and the placing that the kit's pieces share.
/// </summary>
public static class Figuras
{
    /// <summary>
    /// A picture centred at (<paramref name="x"/>, <paramref name="y"/>); its art takes the object's
    /// name unless <paramref name="arte"/> names it.
    /// </summary>
    public static Image Figura(this SceneObject parent, string nome, float x, float y, float largura, float altura, Color cor,
        PlaceholderShape forma = PlaceholderShape.RoundedBox, string rotulo = "", string? arte = null)
    {
        var figura = parent.Image(nome, Sprite.Placeholder(arte ?? nome, largura, altura, rotulo, cor, forma));
        figura.Owner.At(x, y, largura, altura);
        return figura;
    }

    /// <summary>A card: a rounded picture with no caption, centred on its parent unless moved.</summary>
    public static SceneObject Cartao(this SceneObject parent, string nome, float largura, float altura, Color cor, float x = 0, float y = 0) =>
        parent.Figura(nome, x, y, largura, altura, cor).Owner;

    /// <summary>
    /// Holds an object to its parent's left edge at its full height, pivoting on its left side, so a
    /// scale in x grows it from that edge (a filling bar, a menu sliding out).
    /// </summary>
    public static SceneObject PresoAEsquerda(this SceneObject o, float largura)
    {
        o.Anchor(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        o.Rect!.SizeDelta = new Vector2(largura, 0);
        o.Rect.AnchoredPosition = Vector2.Zero;
        return o;
    }

    /// <summary>Holds an object along its parent's top edge at its full width (a title bar).</summary>
    public static SceneObject PresoAoTopo(this SceneObject o, float altura)
    {
        o.Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        o.Rect!.SizeDelta = new Vector2(0, altura);
        o.Rect.AnchoredPosition = Vector2.Zero;
        return o;
    }
}
