using System.Globalization;
using App.YoungChildren;
using Engine;
using Engine.Storage;
using App.YoungChildren.Recorder;
using App.Main.Account;
using App.Main.Books;
using App.Main.Service;

namespace App.Main.Modules;

/// <summary>
/// The completion sync: downloads the student's per-lesson scores of the chosen book, opens the
/// book's world over the base scene and removes its own scene. A failed download still opens the world.
/// </summary>
/// <remarks>
/// A downloaded score is stored only where it is higher than the local one, so a lesson won
/// offline, or before its result reached the service, stays done.
/// </remarks>
public sealed class SincronizaBanco : Component
{
    public const string CenaSincronia = "Sincronia";
    public const string VideoAberturaVisto = "JavioVideoAberturaRedBook";
    /// <summary>Lessons 0 to 32 travel when the local scores are uploaded.</summary>
    public const int LicoesEnviadas = 33;

    /// <summary>The service's command address up to "comando=", the configured base as for every sender.</summary>
    public string URL = "";
    /// <summary>True: download and open the world; false: upload the local scores of <see cref="TIPO"/>.</summary>
    public bool Inicio = true;
    public string TIPO = "Challenge";
    /// <summary>Pictures of the sync screen: element 1 for the Yellow Book, element 2 for the Blue and Red Books.</summary>
    public List<SceneObject> Cenas = new();

    private bool _emCurso;

    protected override void OnCreate() => URL = Game.Service.ServiceBase + ServiceClient.CommandPath + "?comando=";

    protected override void OnStart()
    {
        int livro = Game.Prefs.GetInt(AccountKeys.livroEscolhido);
        int mostra = livro == 69 ? 1 : livro is 71 or 74 ? 2 : -1;
        if (mostra >= 0 && mostra < Cenas.Count) Cenas[mostra]?.SetActive(true);
        if (Inicio) Sincroniza();
        else StartRoutine(Envia(TIPO == "Challenge" ? TipoGame.CHALLENGE : TipoGame.DICTATION));
    }

    /// <summary>Starts the download and the world's opening; a second call while it runs does nothing.</summary>
    public void Sincroniza()
    {
        if (_emCurso) return;
        _emCurso = true;
        StartRoutine(Baixa());
    }

    private IEnumerator<Wait> Baixa()
    {
        yield return Wait.Seconds(3);
        var prefs = Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        string cod = prefs.GetString(AccountKeys.CodAluno);
        foreach (var tipo in new[] { TipoGame.CHALLENGE, TipoGame.DICTATION })
        {
            var x = Game.Service.Send("pegaDados", ("vlr", ChavesDidaticos.ListaConclusao(livro, cod, tipo)));
            yield return Wait.For(x);
            if (x.Failed)
            {
                Log.Info(x.ErrorForLog);
                continue;
            }
            Mescla(prefs, livro, cod, tipo, x.Answer, Log);
        }
        var mundo = CenaDoMundo(Game.Livros.De(livro), prefs);
        if (mundo != null) Game.Scenes.Load(mundo, LoadMode.Additive);
        yield return Wait.Seconds(1);
        if (Game.Scenes.IsLoaded(CenaSincronia)) Game.Scenes.Unload(CenaSincronia);
    }

    /// <summary>
    /// Stores the service's list "s0,s1,...,sk," under the lesson keys 0 to k of that kind, each
    /// only where it beats the local score. The piece after the last comma is not a score; a piece
    /// that is not a number is skipped. Returns how many keys were raised.
    /// </summary>
    public static int Mescla(IPreferenceStore prefs, int livro, string cod, TipoGame tipo, string resposta, Engine.Diagnostics.Log? log = null)
    {
        var pecas = (resposta ?? "").Split(',');
        int elevadas = 0;
        for (int k = 0; k < pecas.Length - 1; k++)
        {
            if (!int.TryParse(pecas[k].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var nota))
            {
                log?.Info($"pegaDados: lesson {k} reads \"{pecas[k]}\", not a score; the local one stays");
                continue;
            }
            var chave = ChavesDidaticos.Conclusao(livro, cod, tipo, k);
            if (nota <= prefs.GetInt(chave)) continue;
            prefs.SetInt(chave, nota);
            elevadas++;
        }
        return elevadas;
    }

    /// <summary>
    /// The scene the book's adventure opens: its opening video until this player has seen it once,
    /// then its world; a Frolim volume opens the stage the player entered last.
    /// </summary>
    public static string? CenaDoMundo(Livro livro, IPreferenceStore prefs)
    {
        if (livro.CenaAbertura is { } abertura && prefs.GetString(VideoAberturaVisto + NomeJogador(prefs, livro.Id)) != "S") return abertura;
        if (livro.Familia == Familia.Frolim && livro.CenaMundo != null) return App.Worlds.Frolim.FasesFrolim.Cena(App.Worlds.Frolim.FasesFrolim.FaseDeEntrada(prefs));
        return livro.CenaMundo;
    }

    /// <summary>The player suffix of the world keys: the saved user name followed by the book id.</summary>
    public static string NomeJogador(IPreferenceStore prefs, int livro) =>
        prefs.GetString(AccountKeys.usuarioKids) + livro.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sends the local scores of lessons 0 to 32 of one kind; the reply is not read.</summary>
    private IEnumerator<Wait> Envia(TipoGame tipo)
    {
        var prefs = Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        string cod = prefs.GetString(AccountKeys.CodAluno);
        var texto = string.Concat(Enumerable.Range(0, LicoesEnviadas)
            .Select(n => prefs.GetInt(ChavesDidaticos.Conclusao(livro, cod, tipo, n)).ToString(CultureInfo.InvariantCulture) + ","));
        var x = Game.Service.Send("gravaDados", ("vlr", ChavesDidaticos.ListaConclusao(livro, cod, tipo)), ("texto_gravar", texto));
        yield return Wait.For(x);
    }
}
