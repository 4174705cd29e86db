using Engine;
using Engine.Audio;
using Engine.UI;
using App.Main.Books;
using App.Main.MainMenu.Shelf;
using App.Common.SceneKit;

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

    /// <summary>A pale tint of a colour, for backgrounds behind a cover of that colour.</summary>
    public static Color Clara(Color c) => new(0.6f + 0.4f * c.R, 0.6f + 0.4f * c.G, 0.6f + 0.4f * c.B);

    /// <summary>A cover for every book of the catalogue, with its title on its colour.</summary>
    public static void Registra(Game game)
    {
        var resources = game.Resources;
        foreach (var livro in game.Livros.Todos)
        {
            var nome = AnimacaoTelaLivros.CaminhoCapa + livro.IdTexto;
            resources.Register(nome, Sprite.Placeholder(nome, 180, 240, livro.Titulo, livro.Cor));
        }
        resources.Register(Capacete + "1", Sprite.Placeholder("capacete1", 64, 64, "", Paleta.Menino, PlaceholderShape.Circle));
        resources.Register(Capacete + "2", Sprite.Placeholder("capacete2", 64, 64, "", Paleta.Menina, PlaceholderShape.Circle));
        resources.Register(PersonagemMaior + "1", Sprite.Placeholder("personagemMaior1", 220, 300, "", Paleta.Menino));
        resources.Register(PersonagemMaior + "2", Sprite.Placeholder("personagemMaior2", 220, 300, "", Paleta.Menina));
        resources.Register(MusicaMenu, AudioClip.Placeholder("musicaMenu", 8f, "música do menu"));
        resources.RegisterTemplate(TemplateLivroPequeno, root => BotaoDeLivro(root, 156, 208));
        resources.RegisterTemplate(TemplateLivroGrande, root => BotaoDeLivro(root, 172, 230));
    }

    /// <summary>A book button: a white frame with the cover picture "capaLicao" inside; it grows in from nothing.</summary>
    private static void BotaoDeLivro(SceneObject root, float largura, float altura)
    {
        root.ComoBotao(largura, altura, Color.White);
        var capa = root.Image(AnimacaoTelaLivros.Capa);
        capa.Owner.Stretch(8, 8, 8, 8);
        root.LocalScale = System.Numerics.Vector3.Zero;
    }
}
