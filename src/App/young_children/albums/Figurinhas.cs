using App.Common.Language;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.Albums;

/// <summary>
/// The twelve placeholder stickers of each Tollivo volume: a word the child learns, its colour,
/// its picture, and the two praise clips of each sticker, every one captioned with what it says.
/// </summary>
public static class Figurinhas
{
    public const int PorVolume = 12;

    private static readonly string[][] Palavras =
    [
        ["Cat", "Dog", "Ball", "Apple", "Fish", "Star", "Car", "Tree", "Bird", "Hat", "Cake", "Moon"],
        ["Sun", "Duck", "Kite", "Pear", "Frog", "Boat", "Bus", "Flower", "Bee", "Shoe", "Egg", "Cloud"],
        ["Lion", "Horse", "Drum", "Banana", "Whale", "Rocket", "Train", "House", "Owl", "Cap", "Pizza", "Rainbow"],
    ];

    private static readonly Color[] Cores =
    [
        new(0.98f, 0.55f, 0.45f), new(0.98f, 0.80f, 0.30f), new(0.55f, 0.80f, 0.45f), new(0.45f, 0.70f, 0.95f),
        new(0.80f, 0.55f, 0.90f), new(0.98f, 0.65f, 0.25f), new(0.40f, 0.80f, 0.80f), new(0.95f, 0.50f, 0.70f),
        new(0.70f, 0.85f, 0.35f), new(0.60f, 0.60f, 0.95f), new(0.98f, 0.70f, 0.55f), new(0.65f, 0.75f, 0.85f),
    ];

    /// <summary>1 to 12: a sticker of an album; anything else awards nothing.</summary>
    public static bool EhFigurinha(int n) => n is >= 1 and <= PorVolume;

    public static string Palavra(int volume, int n) => Palavras[(volume - 1) % Palavras.Length][(n - 1) % PorVolume];

    public static Color Cor(int n) => Cores[(n - 1) % Cores.Length];

    /// <summary>The sticker's picture: a round sticker in its colour with its word on it.</summary>
    public static Sprite Adesivo(int volume, int n, float lado) =>
        Sprite.Placeholder($"figurinha_tu{volume}_{n}", lado, lado, Palavra(volume, n), Cor(n), PlaceholderShape.Circle);

    /// <summary>The volume-3 sticker pictures the claw machine holds: "tu3img&lt;n&gt;", and "tu3img&lt;n&gt;b" for the bonus one.</summary>
    public const string CaminhoTu3 = "Imagens/TU3/Dictation/images_stickers/tu3img";

    public static string CaminhoDaTextura(int n, bool bonus) => CaminhoTu3 + n + (bonus ? "b" : "");

    /// <summary>A round sticker on a clear ground; the bonus one has a gold ring.</summary>
    public static Texture Textura(int n, bool bonus)
    {
        const int lado = 160;
        var px = new byte[lado * lado * 4];
        var cor = Cor(n);
        var anel = bonus ? new Color(1f, 0.80f, 0.15f) : Color.White;
        float c = (lado - 1) / 2f;
        for (int y = 0; y < lado; y++)
            for (int x = 0; x < lado; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                var p = d <= c - 14 ? cor : d <= c ? anel : new Color(0, 0, 0, 0);
                int i = (y * lado + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(p.R * 255), (byte)(p.G * 255), (byte)(p.B * 255), (byte)(p.A * 255));
            }
        return new Texture(lado, lado, px, "tu3img" + n + (bonus ? "b" : ""));
    }

    /// <summary>The two praise clips of a sticker, under the album's clip prefix.</summary>
    public static void RegistraElogios(Resources res, ConfiguracaoAlbum album)
    {
        for (int n = 1; n <= PorVolume; n++)
        {
            var palavra = Palavra(album.Volume, n);
            Registra(res, album.PrefixoSom + n + "_0", 2.2f, $"Great job! A new sticker: {palavra}! · Muito bem!");
            Registra(res, album.PrefixoSom + n + "_1", 2.2f, $"Well done! You got the {palavra} sticker! · Parabéns!");
        }
    }

    private static void Registra(Resources res, string caminho, float segundos, string legenda) =>
        res.Register(caminho, AudioClip.Placeholder(caminho[(caminho.LastIndexOf('/') + 1)..], segundos, legenda));

    public static readonly Texto3 NovaFigurinha = new("Toque na figurinha nova!", "Tap your new sticker!", "¡Toca tu sticker nuevo!");
}
