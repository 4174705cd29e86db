using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Main.VideoLessons;

/// <summary>
/// Keeps a video's picture in its own shape: the raw image is sized, each frame, to the largest
/// rectangle of the texture's proportions that fits the box, so a 4:3 lesson is not stretched to 16:9.
/// </summary>
public sealed class EnquadraVideo : Component
{
    public RawImage? Imagem;
    /// <summary>Width and height the picture may take.</summary>
    public Vector2 Caixa = new(1120, 560);

    protected override void OnLateUpdate()
    {
        var textura = Imagem?.Texture;
        if (Imagem is null || textura is null || textura.Width <= 1 || textura.Height <= 1 || Caixa.X <= 0 || Caixa.Y <= 0) return;
        float proporcao = textura.Width / (float)textura.Height;
        float largura = Caixa.X, altura = Caixa.X / proporcao;
        if (altura > Caixa.Y)
        {
            altura = Caixa.Y;
            largura = Caixa.Y * proporcao;
        }
        Imagem.Owner.SetSize(largura, altura);
    }
}
