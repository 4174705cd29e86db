using System.Globalization;
using Engine;
using App.Main.MainMenu;
using App.Main.MainMenu.Shelf;
using App.Main.Account;

namespace App.Main.Modules;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The module menu of a book: the adventure (through the completion sync), the audio player, the
/// video lessons (colour books only) or the way back to the shelf. It acts on one choice only.
/// </summary>
public sealed class modulos : Component
#pragma warning restore CS8981
{
    public const string CenaModulos = "Modulos";
    public const string CenaSincronia = "Sincronia";
    public const string CenaVideo = "VideoPlayer";

    public SceneObject? BotaoVideo;
    public bool jaEscolheu;

    protected override void OnStart()
    {
        int livro = Game.Prefs.GetInt(AccountKeys.livroEscolhido);
        BotaoVideo?.SetActive(livro is 69 or 71 or 74 or 76);
    }

    /// <summary>1 adventure, 2 audio player, 3 back to the shelf, 4 video lessons.</summary>
    public void Escolhe(int oq)
    {
        if (jaEscolheu) return;
        jaEscolheu = true;
        Log.Info("Modulos: escolhe " + oq.ToString(CultureInfo.InvariantCulture));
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
}
