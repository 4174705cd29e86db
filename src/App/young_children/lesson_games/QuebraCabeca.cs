using Engine;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The family lessons' jigsaw: one placeholder picture of a family in front of its house, cut
/// into a grid of pieces that each show their own part of it, so the pieces fit together only one way.
/// </summary>
public static class QuebraCabeca
{
    /// <summary>The picture: sky, sun, a house and the family standing on the grass, one colour per member.</summary>
    public static Texture Figura(string nome, int largura, int altura, IReadOnlyList<Color> membros)
    {
        var px = new byte[largura * altura * 4];
        void Pinta(int x, int y, Color c)
        {
            if (x < 0 || y < 0 || x >= largura || y >= altura) return;
            int i = (y * largura + x) * 4;
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(255 * c.R), (byte)(255 * c.G), (byte)(255 * c.B), 255);
        }
        void Retangulo(float x0, float y0, float x1, float y1, Color c)
        {
            for (int y = (int)(y0 * altura); y < (int)(y1 * altura); y++)
                for (int x = (int)(x0 * largura); x < (int)(x1 * largura); x++) Pinta(x, y, c);
        }
        void Circulo(float cx, float cy, float r, Color c)
        {
            float raio = r * altura;
            for (int y = (int)(cy * altura - raio); y <= (int)(cy * altura + raio); y++)
                for (int x = (int)(cx * largura - raio); x <= (int)(cx * largura + raio); x++)
                {
                    float dx = x - cx * largura, dy = y - cy * altura;
                    if (dx * dx + dy * dy <= raio * raio) Pinta(x, y, c);
                }
        }

        // Rows run from the top of the picture down.
        for (int y = 0; y < altura; y++)
        {
            float t = y / (float)altura;
            var ceu = new Color(0.55f + 0.3f * t, 0.78f + 0.15f * t, 0.98f);
            for (int x = 0; x < largura; x++) Pinta(x, y, t < 0.68f ? ceu : new Color(0.42f, 0.74f - 0.1f * t, 0.33f));
        }
        Circulo(0.88f, 0.14f, 0.10f, new Color(1f, 0.85f, 0.2f));
        Retangulo(0.06f, 0.30f, 0.36f, 0.70f, new Color(0.96f, 0.80f, 0.55f));
        for (int y = (int)(0.12f * altura); y < (int)(0.30f * altura); y++)
        {
            float k = (y - 0.12f * altura) / (0.18f * altura);
            Retangulo(0.21f - 0.17f * k, y / (float)altura, 0.21f + 0.17f * k, (y + 1) / (float)altura, new Color(0.80f, 0.25f, 0.22f));
        }
        Retangulo(0.17f, 0.50f, 0.25f, 0.70f, new Color(0.50f, 0.30f, 0.15f));
        Retangulo(0.09f, 0.38f, 0.15f, 0.46f, new Color(0.70f, 0.90f, 1f));
        Retangulo(0.27f, 0.38f, 0.33f, 0.46f, new Color(0.70f, 0.90f, 1f));
        for (int m = 0; m < membros.Count; m++)
        {
            float cx = 0.45f + m * (0.50f / Math.Max(1, membros.Count - 1));
            float alto = m % 3 == 2 ? 0.62f : 0.50f;
            Retangulo(cx - 0.035f, alto, cx + 0.035f, 0.86f, membros[m]);
            Circulo(cx, alto - 0.07f, 0.065f, new Color(0.98f, 0.82f, 0.68f));
        }
        return new Texture(largura, altura, px, nome);
    }

    /// <summary>
    /// Piece k (from 1, left to right, then top to bottom) of a picture cut into <paramref name="colunas"/>
    /// by <paramref name="linhas"/>: the sprite of its own part, named after the picture and the piece.
    /// </summary>
    public static Sprite Peca(Texture figura, int colunas, int linhas, int k)
    {
        int c = (k - 1) % colunas, l = (k - 1) / colunas;
        float w = figura.Width / (float)colunas, h = figura.Height / (float)linhas;
        // Regions count from the picture's bottom.
        return new Sprite($"{figura.Name}_peca{k}", figura, new RectF(c * w, (linhas - 1 - l) * h, w, h));
    }

    /// <summary>Where piece k lies on a board of the given size centred at the origin.</summary>
    public static System.Numerics.Vector2 Lugar(int colunas, int linhas, int k, float largura, float altura)
    {
        int c = (k - 1) % colunas, l = (k - 1) / colunas;
        float w = largura / colunas, h = altura / linhas;
        return new(-largura / 2 + w * (c + 0.5f), altura / 2 - h * (l + 0.5f));
    }
}
