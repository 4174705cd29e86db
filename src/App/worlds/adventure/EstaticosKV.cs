using System.Globalization;
using System.Numerics;
using App.Main.Account;
using App.Main.Books;
using App.Main.MainMenu;
using App.Worlds.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>
/// What must outlive the walking world while its game runs alone over the base: the launched
/// lesson and kind, the character's saved position, and the end hook the Blue games call when won.
/// </summary>
public static class EstaticosKV
{
    public const string PLAYERPREF_PTSD = "_KOVA_PTSD";
    public const string PLAYERPREF_PTSC = "_KOVA_PTSC";
    public const string PLAYERPREF_FLY = "_KOVA_FLY";
    public const string Cena = Livros.MundoAzul;

    public static Aviao aviao = new();
    /// <summary>The lesson object picked on a map; the lesson pointer draws a line to it while it is set.</summary>
    public static SceneObject? LessonEscolhidaNoMenu;
    public static int LessonClicada { get; set; }
    public static int MeteorosDestruidos { get; set; }
    public static bool ParaADV { get; set; }
    /// <summary>A world point the lesson label follows while it is not zero.</summary>
    public static Vector3 ObjetoNaTela { get; set; }
    public static SceneObject? Adv { get; set; }
    public static SceneObject? EmCimaDeGame4 { get; set; }
    public static RawImage? MolduraG7 { get; set; }
    public static Vector3 PosCamera = Vector3.Zero;
    /// <summary>"C" or "D": the kind of the game launched last; empty before the first launch.</summary>
    public static string Tipo = "";

    public static TipoGame TipoLancado => Tipo == "C" ? TipoGame.CHALLENGE : TipoGame.DICTATION;

    /// <summary>
    /// The end of a won game: the result, the lesson's best and completion keys, and the world back
    /// at the position saved before the game. The completion key is the student's own, so a second
    /// student on the same device gets the mark too; the device-wide best is kept for what reads it.
    /// It acts once per launch: a game that reaches it twice, or with no launch pending, changes nothing.
    /// </summary>
    public static void AcabouGame(int v)
    {
        var game = Game.Current;
        if (!LancamentoKV.Do(game).Ativo)
        {
            game.Log.Info("AcabouGame: no game launched from the world is running; nothing recorded");
            return;
        }
        var prefs = game.Prefs;
        prefs.SetInt(ChavesDosMundos.totalJogo, v * 10);
        if (LessonClicada < 1)
        {
            game.Log.Info($"AcabouGame: lesson {LessonClicada.ToString(CultureInfo.InvariantCulture)} is no lesson; no completion written");
        }
        else
        {
            var tipo = TipoLancado;
            var licao = LessonClicada.ToString(CultureInfo.InvariantCulture);
            var melhor = (tipo == TipoGame.CHALLENGE ? PLAYERPREF_PTSC : PLAYERPREF_PTSD) + licao;
            if (prefs.GetInt(melhor) < v) prefs.SetInt(melhor, v);
            int livro = prefs.GetInt(AccountKeys.livroEscolhido);
            if (gravaDidaticos.ContaSoVitoria(livro)) MarcaVitoria(game, prefs.GetString(ChavesDosMundos.CenaChamada));
            else
            {
                var conclusao = ChavesDidaticos.Conclusao(livro, prefs.GetString(AccountKeys.CodAluno), tipo, LessonClicada);
                if (prefs.GetInt(conclusao) < v) prefs.SetInt(conclusao, v);
            }
        }
        prefs.Save();
        VoltaAoMundo(game);
    }

    /// <summary>
    /// A Tollivo volume counts a win as 100 points, once, by the game's recorder as the game goes,
    /// not by the points the game passed here; a game without a recorder records nothing.
    /// </summary>
    private static void MarcaVitoria(Game game, string cena)
    {
        if (game.Scenes.GetByName(cena) is { } jogo && gravaDidaticos.MarcaVitoria(jogo) > 0) return;
        game.Log.Info($"AcabouGame: '{cena}' has no game recorder; the win of a Tollivo lesson is not recorded");
    }

    /// <summary>
    /// Back from the game to the world, with or without a result: the game named by "CenaChamada"
    /// goes, a fresh world comes (a world still on its way out is replaced), and play is free again.
    /// </summary>
    public static void VoltaAoMundo(Game game)
    {
        var prefs = game.Prefs;
        LancamentoKV.Do(game).Termina();
        var cena = prefs.GetString(ChavesDosMundos.CenaChamada);
        if (cena.Length > 0 && cena != Cena && game.Scenes.IsLoaded(cena)) game.Scenes.Unload(cena);
        else game.Log.Info($"VoltaAoMundo: '{cena}' is not loaded; nothing to unload");
        prefs.SetString(ChavesKV.peronagemVaiParaInicio, ChavesKV.Nao);
        prefs.Save();
        if (game.Scenes.IsLoaded(Cena)) game.Scenes.Unload(Cena);
        game.Scenes.Load(Cena, LoadMode.Additive);
        ControleMenu.EmDidatico = false;
        movimentacao.ParaCaminhada = false;
        movimentacao.liberaMovimento = true;
        ControleMenu.inMenu = false;
    }

    /// <summary>Stores the character's local position under "&lt;C&gt;X", "&lt;C&gt;Y" and "&lt;C&gt;Z".</summary>
    public static void SalvaPosPErsonagem(SceneObject t)
    {
        var prefs = Game.Current.Prefs;
        var c = prefs.GetString(AccountKeys.CodAluno);
        var p = t.LocalPosition;
        prefs.SetFloat(c + "X", p.X);
        prefs.SetFloat(c + "Y", p.Y);
        prefs.SetFloat(c + "Z", p.Z);
        prefs.Save();
    }

    /// <summary>The saved position; the zero point when none is saved.</summary>
    public static Vector3 PegaPosPersonagem()
    {
        var prefs = Game.Current.Prefs;
        var c = prefs.GetString(AccountKeys.CodAluno);
        return new Vector3(prefs.GetFloat(c + "X"), prefs.GetFloat(c + "Y"), prefs.GetFloat(c + "Z"));
    }
}
