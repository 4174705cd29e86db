using Engine.Platform;
using System.Globalization;
using App.YoungChildren;
using Engine;
using Engine.Net;
using Engine.Storage;
using App.YoungChildren.Recorder;
using App.Main.Service;
using App.Main.Account;
using App.Main.Books;

namespace App.Main.MainMenu;

/// <summary>
/// Uploads the queued game results of the chosen book: for each record a <c>gravaDados</c> with
/// its ranking points, then a <c>trabalho_aluno</c> work report, both with the whole address
/// escaped. One pass runs at a time; a pass asked for while one runs becomes one more pass after it.
/// The menu and a world that sends its results at once share it, so no record goes twice; a book
/// whose world files its results in a form of its own (<see cref="UsaForma"/>) is sent in that form
/// whoever started the pass.
/// </summary>
/// <remarks>
/// <para>A record leaves its queue only once both of its requests were answered with a success
/// status and a reply page, so nothing is lost offline. Only a refusal of the record itself (400,
/// 413, 414, 422: it would be refused again however often it were sent) takes it off the queue,
/// and then it is kept under the queue's key + <see cref="SufixoRecusados"/> for inspection; any
/// other answer (a time-out, too many requests, a forbidden or missing page, a server error, no
/// answer at all) keeps it, and the records after it, for the next pass. When the first request
/// went through and the second did not, the record is noted under the queue's key +
/// <see cref="SufixoGravado"/>, so the next pass sends only the report and the ranking points are
/// never added twice. Records appended during a pass stay for the next one: only what was sent is
/// cut from the front of the queue.</para>
/// <para>A record's progress is written in the very step that reads its answer, and every write of
/// the preference store is committed at once, so a crash or a kill re-sends at most the one
/// request that was in flight then: its answer never came back, so the next pass sends it again,
/// once. No write comes between two that would lose a record if the run stopped there: a record
/// is put aside before it is cut from its queue, and cut from its queue before its note goes.</para>
/// </remarks>
public static class EnvioDeResultados
{
    public const string SufixoGravado = "_gravado";
    public const string SufixoRecusados = "_recusados";

    /// <summary>The statuses by which the service refuses a record itself, the request it makes.</summary>
    public static readonly IReadOnlySet<int> Recusas = new HashSet<int> { 400, 413, 414, 422 };

    private static Component? _dono;
    private static bool _outraPassada;

    /// <summary>The books whose results go up in a form of their own world.</summary>
    private sealed class Formas
    {
        public readonly Dictionary<int, FormaDoEnvio> PorLivro = new();
    }

    /// <summary>From now on every pass of <paramref name="livro"/> addresses its records in <paramref name="forma"/>.</summary>
    public static void UsaForma(Game game, int livro, FormaDoEnvio forma) =>
        game.Services.GetOrAdd(_ => new Formas()).PorLivro[livro] = forma;

    public static FormaDoEnvio FormaDe(Game game, int livro) =>
        game.Services.Find<Formas>()?.PorLivro.GetValueOrDefault(livro) ?? FormaDoEnvio.DoMenu;

    /// <summary>A pass with the report titles of the book catalogue, for a starter other than the menu.</summary>
    public static IEnumerator<Wait> Passada(Component dono) =>
        Passada(dono, livro => dono.Game.Livros.De(livro).TituloNosRelatoriosDoMenu);

    /// <summary>True while a pass runs in this game.</summary>
    public static bool EmCurso(Game game) => _dono is { IsAlive: true } d && d.Game == game;

    /// <summary>
    /// Runs the upload inside the calling routine of <paramref name="dono"/>: a pass (and one more
    /// for every request that came meanwhile), or, when a pass already runs, the request for one
    /// more and an immediate end.
    /// </summary>
    public static IEnumerator<Wait> Passada(Component dono, Func<int, string> titulo)
    {
        var game = dono.Game;
        if (EmCurso(game))
        {
            _outraPassada = true;
            yield break;
        }
        _dono = dono;
        _outraPassada = false;
        try
        {
            do
            {
                _outraPassada = false;
                yield return Wait.Run(UmaPassada(game, titulo));
            }
            while (_outraPassada && dono.IsAlive);
        }
        finally
        {
            if (_dono == dono)
            {
                _dono = null;
                _outraPassada = false;
            }
        }
    }

    private static IEnumerator<Wait> UmaPassada(Game game, Func<int, string> titulo)
    {
        var prefs = game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        string cod = prefs.GetString(AccountKeys.CodAluno);
        var forma = FormaDe(game, livro);
        int id = ControleMenu.Aluno.id;
        if (forma.CodigoComoGuardado ? cod.Length == 0 : id <= 0)
        {
            game.Log.Info("Result upload: no user id in the login record; the queues are kept");
            yield break;
        }
        var aluno = forma.CodigoComoGuardado ? cod : id.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Run(EnviaFila(game, livro, cod, aluno, forma, TipoGame.CHALLENGE, titulo));
        yield return Wait.Run(EnviaFila(game, livro, cod, aluno, forma, TipoGame.DICTATION, titulo));
    }

    internal enum Veredito { Entregue, Fica, Recusado }

    private static IEnumerator<Wait> EnviaFila(Game game, int livro, string cod, string idTexto, FormaDoEnvio forma, TipoGame tipo,
        Func<int, string> titulo)
    {
        var prefs = game.Prefs;
        var fila = ChavesDidaticos.Fila(livro, cod, tipo);
        var gravado = fila + SufixoGravado;
        bool challenge = tipo == TipoGame.CHALLENGE;
        var livroNoRanking = forma.LivroEscolhidoNoRanking ? livro.ToString(CultureInfo.InvariantCulture) : null;

        foreach (var trecho in Trechos(prefs.GetString(fila)))
        {
            var f = trecho.TrimStart('*').Split('|');
            if (trecho[0] != '*' || f.Length < 6)
            {
                game.Log.Info($"Result upload: \"{trecho}\" in {fila} is not a result record and is dropped");
                Retira(prefs, fila, trecho);
                continue;
            }

            if (prefs.GetString(gravado) != trecho)
            {
                var a = game.Service.SendUpload("gravaDados",
                    ("vlr", (challenge ? "cha_" : "dic_") + idTexto + "_" + (livroNoRanking ?? f[0]) + "_" + f[1]),
                    ("texto_gravar", "S"),
                    (challenge ? "pontosRankCha" : "pontosRankDic", f[2]));
                yield return Wait.For(a);
                var va = Julga(a);
                if (va == Veredito.Fica) break;
                if (va == Veredito.Recusado)
                {
                    PoeDeLado(game, fila, gravado, trecho, a);
                    continue;
                }
                prefs.SetString(gravado, trecho);
            }

            InvariantFormat.TryParseInt(f[0], out var livroDoRegistro);
            var b = game.Service.SendUpload("trabalho_aluno",
                ("id_aluno", idTexto),
                ("trabalho", challenge ? "Nuvex Challenge" : "Nuvex Dictation"),
                ("livro", forma.Titulo ?? titulo(livroDoRegistro).Replace("%20", " ", StringComparison.Ordinal)),
                ("score", f[2] + (challenge && !forma.PorcentoJunto ? " %" : "%")),
                ("hini", f[4]),
                ("hfim", f[5]),
                ("nivel", "Lesson " + f[1]));
            yield return Wait.For(b);
            var vb = Julga(b);
            if (vb == Veredito.Fica) break;
            if (vb == Veredito.Recusado) PoeDeLado(game, fila, gravado, trecho, b);
            else
            {
                Retira(prefs, fila, trecho);
                prefs.DeleteKey(gravado);
            }
        }
        // An absent queue reads as empty from now on, as after any pass.
        prefs.SetString(fila, prefs.GetString(fila));
    }

    /// <summary>Delivered takes a success status and a reply page: a 200 of some portal in the way is no delivery.</summary>
    internal static Veredito Julga(ServiceExchange x) =>
        x.Web.IsTransportError ? Veredito.Fica
        : Recusas.Contains(x.Web.StatusCode) ? Veredito.Recusado
        : x.Web.StatusCode is >= 200 and < 300 && ServiceReply.ExtractAnswer(x.Page) is not null ? Veredito.Entregue
        : Veredito.Fica;

    /// <summary>Moves a refused record from its queue to the queue's refused records, in that order.</summary>
    internal static void PoeDeLado(Game game, string fila, string gravado, string trecho, ServiceExchange x)
    {
        var recusados = fila + SufixoRecusados;
        game.Log.Info($"Result upload: {x.LastSegment} refused ({x.Web.Error}) the record {trecho} of {fila}; it is kept in {recusados}");
        game.Prefs.SetString(recusados, game.Prefs.GetString(recusados) + trecho);
        Retira(game.Prefs, fila, trecho);
        game.Prefs.DeleteKey(gravado);
    }

    /// <summary>
    /// The records of a queue as written, each from its "*"; text before the first "*" comes
    /// first on its own. The empty text before a leading "*" is no record.
    /// </summary>
    public static IEnumerable<string> Trechos(string fila)
    {
        if (string.IsNullOrEmpty(fila)) yield break;
        int inicio = 0;
        for (int i = 1; i <= fila.Length; i++)
        {
            if (i < fila.Length && fila[i] != '*') continue;
            yield return fila[inicio..i];
            inicio = i;
        }
    }

    /// <summary>Cuts a sent record from the queue; writers only append, so it stands at the front.</summary>
    internal static void Retira(IPreferenceStore prefs, string fila, string trecho)
    {
        var atual = prefs.GetString(fila);
        if (atual.StartsWith(trecho, StringComparison.Ordinal)) atual = atual[trecho.Length..];
        else if (atual.IndexOf(trecho, StringComparison.Ordinal) is var i and >= 0) atual = atual.Remove(i, trecho.Length);
        prefs.SetString(fila, atual);
    }
}
