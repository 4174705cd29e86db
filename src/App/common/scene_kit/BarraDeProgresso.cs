using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.SceneKit;

/// <summary>
/// A progress bar: a trail and, in it, a bar that fills it from the left. The bar fills either by
/// its fill amount (<see cref="Preenchida"/>) or by its scale in x, for the tweens that grow it
/// (<see cref="Escalada"/>); both start empty.
/// </summary>
public sealed class BarraDeProgresso
{
    private BarraDeProgresso(Image trilho, Image barra)
    {
        Trilho = trilho.Owner;
        Barra = barra;
    }

    public SceneObject Trilho { get; }
    public Image Barra { get; }

    /// <summary>A bar over the trail, inside a margin, that shows its fill amount.</summary>
    public static BarraDeProgresso Preenchida(SceneObject parent, string trilho, string barra, Color corDoTrilho, Color corDaBarra,
        float x, float y, float largura, float altura, float margem = 0)
    {
        var fundo = NovoTrilho(parent, trilho, corDoTrilho, x, y, largura, altura);
        var cheia = fundo.Owner.Image(barra, null, corDaBarra);
        cheia.Owner.Stretch(margem, margem, margem, margem);
        cheia.Type = ImageType.Filled;
        cheia.FillMethod = FillMethod.Horizontal;
        cheia.FillAmount = 0;
        return new BarraDeProgresso(fundo, cheia);
    }

    /// <summary>A bar as wide as the trail, held to its left edge, that shows its scale in x.</summary>
    public static BarraDeProgresso Escalada(SceneObject parent, string trilho, string barra, Color corDoTrilho, Color corDaBarra,
        float x, float y, float largura, float altura)
    {
        var fundo = NovoTrilho(parent, trilho, corDoTrilho, x, y, largura, altura);
        var cheia = fundo.Owner.Image(barra, null, corDaBarra);
        cheia.Owner.PresoAEsquerda(largura);
        cheia.Owner.LocalScale = new Vector3(0, 1, 1);
        return new BarraDeProgresso(fundo, cheia);
    }

    private static Image NovoTrilho(SceneObject parent, string nome, Color cor, float x, float y, float largura, float altura)
    {
        var trilho = parent.Image(nome, null, cor);
        trilho.Owner.At(x, y, largura, altura);
        return trilho;
    }
}
