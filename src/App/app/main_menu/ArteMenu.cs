using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.UI;
using App.Main.MainMenu.Shelf;

namespace App.Main.MainMenu;

/// <summary>
/// The pictures and sounds of the logged-in menu until the real art comes: a cover per book with
/// its title, the helmets of the ranking rows and the large avatar figures, drawn as flat shapes.
/// </summary>
public static class ArteMenu
{
    /// <summary>Followed by the sex, "1" boy or "2" girl.</summary>
    public const string Capacete = "Imagens/capacetePersonagem";
    /// <summary>Followed by the sex, "1" boy or "2" girl.</summary>
    public const string PersonagemMaior = "Imagens/personagemMaior";
    public const string MusicaMenu = "Sons/musicaMenu";
    public const string TemplateLivroPequeno = "Prefabs/btnLivro0";
    public const string TemplateLivroGrande = "Prefabs/btnLivro1";

    public static readonly Color Menino = new(0.25f, 0.50f, 0.90f);
    public static readonly Color Menina = new(0.93f, 0.42f, 0.66f);

    /// <summary>The titles of the books, as the covers show them.</summary>
    public static string Titulo(int livro) => livro switch
    {
        4 => "Frolim 3",
        5 => "Frolim 4",
        47 => "Tollivo 1",
        48 => "Tollivo 2",
        49 => "Tollivo 3",
        51 => "Frolim 1",
        52 => "Frolim 2",
        69 => "Lumivale Yellow Book",
        71 => "Lumivale Blue Book",
        74 => "Lumivale Red Book",
        76 => "Lumivale Green Book",
        _ => "Livro " + livro.ToString(CultureInfo.InvariantCulture),
    };

    public static Color CorDoLivro(int livro) => livro switch
    {
        69 => new Color(0.98f, 0.80f, 0.20f),
        71 => new Color(0.25f, 0.52f, 0.92f),
        74 => new Color(0.90f, 0.28f, 0.25f),
        76 => new Color(0.30f, 0.70f, 0.35f),
        47 or 48 or 49 => new Color(0.62f, 0.40f, 0.85f),
        51 or 52 or 4 or 5 => new Color(0.98f, 0.55f, 0.20f),
        _ => Color.FromName("capa" + livro.ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>A pale tint of a colour, for backgrounds behind a cover of that colour.</summary>
    public static Color Clara(Color c) => new(0.6f + 0.4f * c.R, 0.6f + 0.4f * c.G, 0.6f + 0.4f * c.B);

    public static readonly int[] Livros = [69, 71, 74, 76, 47, 48, 49, 51, 52, 4, 5];

    public static void Registra(Resources resources)
    {
        foreach (var livro in Livros)
        {
            var nome = AnimacaoTelaLivros.CaminhoCapa + livro.ToString(CultureInfo.InvariantCulture);
            resources.Register(nome, Sprite.Placeholder(nome, 180, 240, Titulo(livro), CorDoLivro(livro)));
        }
        resources.Register(Capacete + "1", Sprite.Placeholder("capacete1", 64, 64, "", Menino, PlaceholderShape.Circle));
        resources.Register(Capacete + "2", Sprite.Placeholder("capacete2", 64, 64, "", Menina, PlaceholderShape.Circle));
        resources.Register(PersonagemMaior + "1", Sprite.Placeholder("personagemMaior1", 220, 300, "", Menino));
        resources.Register(PersonagemMaior + "2", Sprite.Placeholder("personagemMaior2", 220, 300, "", Menina));
        resources.Register(MusicaMenu, AudioClip.Placeholder("musicaMenu", 8f, "música do menu"));
        resources.RegisterTemplate(TemplateLivroPequeno, root => BotaoDeLivro(root, 156, 208));
        resources.RegisterTemplate(TemplateLivroGrande, root => BotaoDeLivro(root, 172, 230));
    }

    /// <summary>A book button: a white frame with the cover picture "capaLicao" inside; it grows in from nothing.</summary>
    private static void BotaoDeLivro(SceneObject root, float largura, float altura)
    {
        root.SetSize(largura, altura);
        var moldura = root.Add<Image>();
        moldura.Color = Color.White;
        var botao = root.Add<Button>();
        botao.TargetGraphic = moldura;
        var capa = root.Image(AnimacaoTelaLivros.Capa);
        capa.Owner.Stretch(8, 8, 8, 8);
        root.LocalScale = System.Numerics.Vector3.Zero;
    }
}
