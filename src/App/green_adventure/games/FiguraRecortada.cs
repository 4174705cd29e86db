using Engine;

namespace App.GreenAdventure.Games;

/// <summary>
/// A placeholder picture a jigsaw can be cut from: sky, grass, a sun and the word's own thing in
/// the middle, so every piece shows a part a child can match with its slot.
/// </summary>
public static class FiguraRecortada
{
    public static Texture Cena(string palavra, int largura, int altura)
    {
        var coisa = Color.FromName(palavra);
        var px = new byte[largura * altura * 4];
        float cx = largura / 2f, cy = altura * 0.55f, raio = MathF.Min(largura, altura) * 0.3f;
        float sx = largura * 0.82f, sy = altura * 0.14f, sol = MathF.Min(largura, altura) * 0.09f;
        for (int y = 0; y < altura; y++)
            for (int x = 0; x < largura; x++)
            {
                float v = y / (float)altura;
                var c = v < 0.62f ? new Color(0.45f + 0.3f * v, 0.72f + 0.2f * v, 0.98f) : new Color(0.38f, 0.70f - 0.2f * (v - 0.62f), 0.30f);
                if (Distancia(x, y, sx, sy) < sol) c = new Color(1f, 0.84f, 0.2f);
                float d = Distancia(x, y, cx, cy);
                if (d < raio) c = d > raio - 8 ? new Color(coisa.R * 0.45f, coisa.G * 0.45f, coisa.B * 0.45f) : Claro(coisa, 1 - d / raio);
                // The eyes tell the thing's top from its bottom.
                if (Distancia(x, y, cx - raio * 0.35f, cy - raio * 0.3f) < raio * 0.1f || Distancia(x, y, cx + raio * 0.35f, cy - raio * 0.3f) < raio * 0.1f)
                    c = new Color(0.1f, 0.1f, 0.15f);
                // A frame, so the edge pieces are known by it.
                if (x < 6 || y < 6 || x >= largura - 6 || y >= altura - 6) c = new Color(0.25f, 0.2f, 0.15f);
                int i = (y * largura + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (B(c.R), B(c.G), B(c.B), 255);
            }
        return new Texture(largura, altura, px, palavra);
    }

    /// <summary>The picture cut into pieces, row by row from the top left: piece k is column k % colunas of row k / colunas.</summary>
    public static Texture[] Recorta(Texture figura, int colunas, int linhas)
    {
        int w = figura.Width / colunas, h = figura.Height / linhas;
        var pedacos = new Texture[colunas * linhas];
        for (int k = 0; k < pedacos.Length; k++)
        {
            int x0 = k % colunas * w, y0 = k / colunas * h;
            var px = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
                Array.Copy(figura.Pixels, ((y0 + y) * figura.Width + x0) * 4, px, y * w * 4, w * 4);
            pedacos[k] = new Texture(w, h, px, figura.Name + " " + (k + 1));
        }
        return pedacos;
    }

    private static float Distancia(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static Color Claro(Color c, float luz) => new(c.R + (1 - c.R) * 0.35f * luz, c.G + (1 - c.G) * 0.35f * luz, c.B + (1 - c.B) * 0.35f * luz);

    private static byte B(float v) => (byte)(255 * Math.Clamp(v, 0, 1));
}
