using App.Common.SceneKit;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// The placeholder art of the Green Book's games: pictures that carry their word, raw pictures
/// named by their words, and clips made once and captioned with what they say.
/// </summary>
public static class FigurasVerdes
{
    public static Sprite Figura(string palavra, float largura = 180, float altura = 180) =>
        Sprite.Placeholder(palavra, largura, altura, palavra, Color.FromName(palavra));

    /// <summary>
    /// A flat picture in its word's colour with a darker frame of the same hue, so that a pale one
    /// still stands out from the games' pale backgrounds; the word shows on the raw image's word label.
    /// </summary>
    public static Texture Quadro(string palavra, int largura, int altura)
    {
        var c = Color.FromName(palavra);
        byte b(float v) => (byte)(255 * (0.7f + 0.3f * v));
        byte m(float v) => (byte)(255 * (0.25f + 0.35f * v));
        int borda = Math.Max(1, Math.Min(largura, altura) / 30);
        var px = new byte[largura * altura * 4];
        for (int y = 0; y < altura; y++)
            for (int x = 0; x < largura; x++)
            {
                int i = (y * largura + x) * 4;
                bool moldura = x < borda || y < borda || x >= largura - borda || y >= altura - borda;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = moldura ? (m(c.R), m(c.G), m(c.B), (byte)255) : (b(c.R), b(c.G), b(c.B), (byte)255);
            }
        return new Texture(largura, altura, px, palavra);
    }

    /// <summary>A raw image with the word label the games fill with the picture's name.</summary>
    public static SceneObject Tela(SceneObject pai, string nome, float x, float y, float largura, float altura)
    {
        var tela = pai.RawImage(nome);
        tela.Owner.At(x, y, largura, altura);
        return ComPalavra(tela);
    }

    /// <summary>Gives a raw image the word label; the raw image itself takes no taps until a game makes it draggable.</summary>
    public static SceneObject ComPalavra(RawImage tela)
    {
        tela.RaycastTarget = false;
        var palavra = tela.Owner.Label(GB_Desafio.Palavra, "", 30, Paleta.AzulTitulo);
        palavra.Style = FontStyle.Bold;
        // A long word shrinks to its picture rather than breaking in two.
        (palavra.Wrap, palavra.BestFit, palavra.MinFontSize) = (false, true, 16);
        palavra.Owner.Stretch(10, 10, 10, 10);
        return tela.Owner;
    }

    public static AudioClip Clipe(Game game, string caminho, float segundos, string legenda)
    {
        if (!game.Resources.Has(caminho)) game.Resources.Register(caminho, AudioClip.Placeholder(caminho[(caminho.LastIndexOf('/') + 1)..], segundos, legenda));
        return game.Resources.LoadClip(caminho);
    }

    /// <summary>The game's own object with the audio source it plays its clips on.</summary>
    public static SceneObject Controle(SceneObject root, string nome)
    {
        var o = root.Group(nome);
        o.Add<AudioSource>();
        return o;
    }

    public static void Titulo(SceneObject root, string texto)
    {
        var t = root.Label("TituloDesafio", texto, 30, Paleta.AzulTitulo);
        t.Style = FontStyle.Bold;
        t.Owner.At(0, 300, 900, 60);
    }
}
