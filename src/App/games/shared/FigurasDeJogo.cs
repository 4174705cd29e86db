using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// The placeholder pictures the drag games of every book are built from: the pieces' colours and
/// their slots' pale shades, pictures that take no taps, and the trigger area over a picture.
/// </summary>
public static class FigurasDeJogo
{
    private static readonly Color[] Cores =
    [
        new(0.98f, 0.56f, 0.50f), new(0.98f, 0.85f, 0.35f), new(0.85f, 0.70f, 0.50f), new(0.95f, 0.62f, 0.80f),
        new(0.98f, 0.78f, 0.40f), new(0.95f, 0.95f, 0.85f), new(0.80f, 0.90f, 1.00f), new(0.98f, 0.62f, 0.35f),
        new(0.98f, 0.60f, 0.25f),
    ];

    /// <summary>A slot's pale shade of its piece's colour: opaque, so the word on it reads dark and clear.</summary>
    public static Color Palido(Color c) => new(0.55f + 0.45f * c.R, 0.55f + 0.45f * c.G, 0.55f + 0.45f * c.B);

    /// <summary>A piece colour for the n-th piece, counted from 1.</summary>
    public static Color CorDe(int n) => Cores[(n - 1 + Cores.Length) % Cores.Length];

    /// <summary>A picture that takes no taps (a finished picture, a marker).</summary>
    public static SceneObject Figura(SceneObject pai, string nome, float x, float y, float largura, float altura, string rotulo, Color cor,
        bool ativa = true, PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var img = pai.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma));
        img.RaycastTarget = false;
        img.Owner.At(x, y, largura, altura);
        img.Owner.SetActive(ativa);
        return img.Owner;
    }

    /// <summary>A trigger area over the picture's rectangle, as slots and pieces carry.</summary>
    public static void Area(SceneObject o)
    {
        var area = o.Get<BoxCollider2D>() ?? o.Add<BoxCollider2D>();
        area.IsTrigger = true;
        area.FitToRect();
    }
}
