using System.Globalization;
using Engine;
using App.Main.MainMenu;
using App.Main.MainMenu.Shelf;
using App.Main.Account;
using App.Main.Books;

namespace App.Main.Modules;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The module menu of a book: the adventure (through the completion sync), the audio player, the
/// video lessons, as far as the book has them, or the way back to the shelf. It acts on one choice only.
/// </summary>
public sealed class modulos : Component
#pragma warning restore CS8981
{
    public const string CenaModulos = "Modulos";
    public const string CenaSincronia = "Sincronia";
    public const string CenaVideo = "VideoPlayer";

    public SceneObject? BotaoAventura;
    public SceneObject? BotaoMusicas;
    public SceneObject? BotaoVideo;
    public SceneObject? BotaoLab;
    public bool jaEscolheu;

    protected override void OnStart()
    {
        var livro = Game.Livros.De(Game.Prefs.GetInt(AccountKeys.livroEscolhido));
        BotaoAventura?.SetActive(livro.Tem(EntradasDoModulo.Aventura));
        BotaoMusicas?.SetActive(livro.Tem(EntradasDoModulo.Musicas));
        BotaoVideo?.SetActive(livro.Tem(EntradasDoModulo.Videos));
        BotaoLab?.SetActive(livro.Tem(EntradasDoModulo.Lab));
    }

    /// <summary>1 adventure, 2 audio player, 3 back to the shelf, 4 video lessons, 5 the language lab.</summary>
    public void Escolhe(int oq)
    {
        if (jaEscolheu) return;
        jaEscolheu = true;
        Log.Info("Modulos: escolhe " + oq.ToString(CultureInfo.InvariantCulture));
        if (oq == 5)
        {
            // The lessons screen is a scene of its own, the only one loaded: the menu and its music go.
            if (!App.Lab.Lessons.EntradaDoLab.Abre(Game, Game.Livros.De(Game.Prefs.GetInt(AccountKeys.livroEscolhido)))) jaEscolheu = false;
            return;
        }
        if (oq == 1)
        {
            ESTATICO.pnlHUD?.SetActive(true);
            Game.Scenes.Load(CenaSincronia, LoadMode.Additive);
        }
        else
        {
            ESTATICO.pnlHUD?.SetActive(false);
            switch (oq)
            {
                case 4: Game.Scenes.Load(CenaVideo, LoadMode.Additive); break;
                case 3: Game.Scenes.Load(CenaMenuLogado.Name); break;
                case 2: Game.Scenes.Load(ControleMenu.CenaPlayer, LoadMode.Additive); break;
            }
        }
        if (Game.Scenes.IsLoaded(CenaModulos)) Game.Scenes.Unload(CenaModulos);
    }

    /// <summary>
    /// The way back from a screen this menu opened (a world, the videos, the songs): that scene
    /// goes and the module menu of the same book opens again over the base, without the head-up panel.
    /// </summary>
    public static void VoltaAoModulo(Game game, string cena)
    {
        ESTATICO.pnlHUD?.SetActive(false);
        if (game.Scenes.IsLoaded(cena)) game.Scenes.Unload(cena);
        game.Scenes.Load(CenaModulos, LoadMode.Additive);
    }
}
