using App.Common.SceneKit;
using App.Main.Account;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>
/// The Tollivo sticker albums and their bonus flow, and the one way a game hands over to them.
///
/// Scenes: "GameScore", "GameScore2" and "GameScore3" (the albums of volumes 1, 2 and 3, one
/// <see cref="Score"/> each in its <see cref="ConfiguracaoAlbum"/>), "DICTATION_47_SCORE" (volume
/// 1's album as a bonus game's score scene), "DICTATION_49_SCORE" (volume 3's claw machine), the
/// bonus games "DICTATION_48_&lt;n&gt;B" (n = 1, 4, 8, 10) and "DICTATION_49_&lt;n&gt;B" (n = 1 to 12).
///
/// Handing over, for a game that is on top and named by "CenaChamada":
/// <list type="bullet">
/// <item>A hand-made lesson game, when won, calls <see cref="Entrega"/>(itself, sticker). That marks
/// its recorder won, writes the sticker under its volume's key ("GG", "GG_tu2", "GG_tu3"; volume 3
/// also "EhBonus" = "N"), takes the game away, which queues its record, and opens the book's score
/// scene (<see cref="CenaDoLivro"/>): the album, or for volume 3 the claw machine, its bonus game
/// and then the album. A second call, or one from a game already gone, does nothing.</item>
/// <item>A question/answer activity hands over through its controller: its settings name the
/// score scene (<c>IVarPadrao.NomeCenaScore</c> = <see cref="CenaDoLivro"/>) and its
/// <c>BaseCtrl.NumeroCha</c> is the sticker, which the controller writes under "GG" when it was won
/// (0 when lost). <see cref="EntregaAtividade"/>, on the controller's hand-over, writes it under the
/// volume's own key too and sends a lost activity to the album page.</item>
/// <item>Sticker 0, or any number outside 1 to 12, opens the album without awarding: a game that
/// must give nothing hands over with 0 (or leaves through <see cref="ChamaCena.TiraCena"/>, which
/// goes back to the world with no album and no record).</item>
/// </list>
/// The album reads its key on its first frame, after the game has written it; its back control
/// returns to the world through <see cref="ChamaCena.TiraCena"/>.
/// </summary>
public static class Albuns
{
    public static void Register(Game game)
    {
        var res = game.Resources;
        foreach (var album in ConfiguracaoAlbum.Todos)
        {
            game.Scenes.Register(album.Cena, s => CenaAlbum.Build(s, album));
            if (album != ConfiguracaoAlbum.BonusTu1) Figurinhas.RegistraElogios(res, album);
        }
        for (int n = 1; n <= Figurinhas.PorVolume; n++)
        {
            res.Register(Figurinhas.CaminhoDaTextura(n, false), Figurinhas.Textura(n, false));
            res.Register(Figurinhas.CaminhoDaTextura(n, true), Figurinhas.Textura(n, true));
            int figurinha = n;
            game.Scenes.Register(CenaBonus.Nome(3, n), s => CenaBonus.Build(s, 3, figurinha));
        }
        foreach (var n in CenaBonus.FigurinhasTu2) game.Scenes.Register(CenaBonus.Nome(2, n), s => CenaBonus.Build(s, 2, n));
        game.Scenes.Register(chamaAnimacao.Cena, CenaGarra.Build);
        res.Register(CenaGarra.SomDaMaquina, AudioClip.Placeholder("garra_maquina", 5f, "♪ The claw machine plays its tune · Música da máquina"));
        res.Register(CenaBonus.SomInstrucao, AudioClip.Placeholder("bonus_instrucao", 2f, "Tap the star! · Toque na estrela!"));
        res.RegisterTemplate(LoadKV.Modelo, TelaLoadKV);
    }

    /// <summary>The score scene a Tollivo book's games hand over to; the empty text for any other book.</summary>
    public static string CenaDoLivro(int livro) => livro == ConfiguracaoAlbum.Score3.Livro
        ? chamaAnimacao.Cena
        : ConfiguracaoAlbum.DoLivro(livro)?.Cena ?? "";

    /// <summary>
    /// Where a hand-over with this sticker goes: the book's score scene for a sticker, the album
    /// itself for none, so volume 3's claw machine never runs empty towards a bonus that is not there.
    /// </summary>
    public static string CenaDaEntrega(int livro, int figurinha) => Figurinhas.EhFigurinha(figurinha)
        ? CenaDoLivro(livro)
        : ConfiguracaoAlbum.DoLivro(livro)?.Cena ?? "";

    /// <summary>
    /// A question/answer activity handing over: the sticker goes under its volume's key and the
    /// activity leaves for <see cref="CenaDaEntrega"/>. Subscribed to the controller's hand-over.
    /// </summary>
    public static void EntregaAtividade(BaseCtrl atividade, int figurinha)
    {
        var prefs = atividade.Game.Prefs;
        Marca(prefs, figurinha);
        atividade.configPadrao.NomeCenaScore = CenaDaEntrega(prefs.GetInt(AccountKeys.livroEscolhido), figurinha);
    }

    /// <summary>Writes the sticker under the open book's album key (volume 3: a visit that leads to its bonus game).</summary>
    public static void Marca(Engine.Storage.IPreferenceStore prefs, int figurinha)
    {
        var album = ConfiguracaoAlbum.DoLivro(prefs.GetInt(AccountKeys.livroEscolhido));
        if (album is null) return;
        prefs.SetInt(album.ChaveFigurinha, figurinha);
        if (album == ConfiguracaoAlbum.Score3) prefs.SetString(chamaAnimacao.EhBonus, "N");
        prefs.Save();
    }

    /// <summary>The won lesson game's hand-over to its album; see the class summary.</summary>
    public static void Entrega(Component jogo, int figurinha)
    {
        if (!jogo.IsAlive) return;
        var game = jogo.Game;
        var prefs = game.Prefs;
        var proprio = jogo.Owner.Scene;
        // The hand-over takes away the scene named in "CenaChamada": that must be this game.
        prefs.SetString(ChavesDosMundos.CenaChamada, proprio.Name);
        var cena = CenaDaEntrega(prefs.GetInt(AccountKeys.livroEscolhido), figurinha);
        if (cena.Length == 0)
        {
            game.Log.Info($"Albuns: '{proprio.Name}' is no game of a Tollivo book; back to the world without an album");
            ChamaCena.Sai(game);
            return;
        }
        gravaDidaticos.MarcaVitoria(proprio);
        Marca(prefs, figurinha);
        Abre(game, cena);
    }

    /// <summary>The scene named by "CenaChamada" goes and <paramref name="cena"/> comes over the world, named there in its turn.</summary>
    public static void Abre(Game game, string cena) => Uteis.PassaParaScore(game, cena);

    private static void TelaLoadKV(SceneObject raiz)
    {
        // The template is made at the world's origin; its screen lives on a canvas of its own under it.
        var canvas = raiz.Game.CreateObject("CanvasLoadKV", raiz, isInterface: true);
        canvas.Add<Canvas>().SortOrder = 90;
        var tela = canvas.Panel("FundoLoadKV", new Color(0.30f, 0.55f, 0.85f));
        var figura = tela.RawImage("ImagemLoadKV");
        figura.RaycastTarget = false;
        figura.Owner.At(0, 40, 320, 320);
        tela.TextoTraduzido("TxtLoadKV", Rotulos.Carregando, 40, Color.White, negrito: true).Owner.At(0, -200, 600, 70);
        var load = raiz.Add<LoadKV>();
        load.rawImage = figura;
        load.Imagens = Enumerable.Range(1, 3).Select(n => Figurinhas.Textura(n * 3, false)).ToArray();
    }
}
