using System.Globalization;
using System.Text.Json;
using App.Main.Account;
using App.Main.Service;
using Engine;
using Engine.Storage;

namespace App.GreenAdventure.Progress;

/// <summary>
/// The Green Book's progress: one record per user of its ten Challenge and ten Dictation games,
/// kept as JSON under "&lt;CodAluno&gt;_Save", and the pull of the service's completion lists that
/// can only add games done. Every member is static: the record outlives the world's scenes.
/// </summary>
public sealed class GB_Infos : Component
{
    public const int Jogos = 10;
    public const string Sim = "S", Nao = "N";
    public const string Dictation = "Dictation", Challenge = "Challenge";
    public const string SufixoSave = "_Save";
    /// <summary>An unreadable stored record is kept under its key plus this, for inspection, before a fresh one replaces it.</summary>
    public const string SufixoIlegivel = "_ilegivel";
    public const string RessetarCena = "ressetarCena";
    public const string Passou = "passou";
    public const string NomeLivroPadrao = "Lumivale%20Green%20Book";

    public static string MensagemFimGame = "CONGRATULATIONS!!!";
    public static string MensagemLoading = "Aguarde... estamos preparando tudo para a nossa aventura.";
    public static string MensagemLoadingFinal = "Parabéns... concluimos nossa missão.";
    /// <summary>True while the final video is due: set by the world's final ride, read and cleared by the loading screen.</summary>
    public static bool VideoFinal;
    public static Save StrSave = new();

    /// <summary>The record in its stored form; the member order is the JSON order.</summary>
    public sealed class Save
    {
        public string Usuario { get; set; } = "";
        public string IDLivro { get; set; } = "";
        public string NomeLivro { get; set; } = NomeLivroPadrao;
        public List<ListaInfosSaveDidaticos> ListaChallenge { get; set; } = new();
        public List<ListaInfosSaveDidaticos> ListaDictation { get; set; } = new();

        /// <summary>The list of a kind: Dictation for "Dictation" exactly, Challenge for any other text.</summary>
        public List<ListaInfosSaveDidaticos> Lista(string? tipo) => tipo == Dictation ? ListaDictation : ListaChallenge;

        /// <summary>The ten flags of a kind joined by "|", as the service keeps them.</summary>
        public string Flags(string? tipo) => string.Join('|', Lista(tipo).Select(e => e.StrCompletou));

        /// <summary>Every game of both kinds is done; read from Challenge 1 and Dictation 1 upward.</summary>
        public bool TodosFeitos()
        {
            for (int i = 0; i < Jogos; i++)
                if (ListaChallenge.ElementAtOrDefault(i)?.StrCompletou is null or Nao || ListaDictation.ElementAtOrDefault(i)?.StrCompletou is null or Nao)
                    return false;
            return true;
        }
    }

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    public static string Chave(IPreferenceStore prefs) => prefs.GetString(AccountKeys.CodAluno) + SufixoSave;

    /// <summary>Loads the logged-in user's record into <see cref="StrSave"/>, repairing a damaged one, or makes and saves a new one.</summary>
    public static void LoadSave(Game game)
    {
        var prefs = game.Prefs;
        var chave = Chave(prefs);
        if (prefs.HasKey(chave))
        {
            var texto = prefs.GetString(chave);
            var lido = Le(texto);
            if (lido != null)
            {
                StrSave = lido;
                if (Repara(lido, prefs))
                {
                    game.Log.Info($"{chave}: the stored record was repaired to ten games of each kind");
                    SaveData(game);
                }
                return;
            }
            game.Log.Info($"{chave}: the stored record cannot be read; it is kept under {chave + SufixoIlegivel} and a new one begins");
            prefs.SetString(chave + SufixoIlegivel, texto);
        }
        StrSave = Novo(prefs);
        SaveData(game);
    }

    private static Save? Le(string texto)
    {
        try
        {
            return JsonSerializer.Deserialize<Save>(texto, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Save Novo(IPreferenceStore prefs)
    {
        var s = new Save
        {
            Usuario = prefs.GetString(AccountKeys.CodAluno),
            IDLivro = prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture),
        };
        for (int i = 0; i < Jogos; i++)
        {
            s.ListaChallenge.Add(new ListaInfosSaveDidaticos());
            s.ListaDictation.Add(new ListaInfosSaveDidaticos());
        }
        return s;
    }

    /// <summary>
    /// Brings a read record to ten games of each kind with "S" or "N" flags: missing entries become
    /// "N", extra ones go, any flag but "S" reads "N". True when anything changed.
    /// </summary>
    public static bool Repara(Save s, IPreferenceStore prefs)
    {
        bool mudou = false;
        if (string.IsNullOrEmpty(s.Usuario)) { s.Usuario = prefs.GetString(AccountKeys.CodAluno); mudou = true; }
        if (string.IsNullOrEmpty(s.IDLivro)) { s.IDLivro = prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture); mudou = true; }
        if (s.NomeLivro is null) { s.NomeLivro = NomeLivroPadrao; mudou = true; }
        if (s.ListaChallenge is null) { s.ListaChallenge = new(); mudou = true; }
        if (s.ListaDictation is null) { s.ListaDictation = new(); mudou = true; }
        foreach (var lista in new[] { s.ListaChallenge, s.ListaDictation })
        {
            if (lista.RemoveAll(e => e is null) > 0) mudou = true;
            if (lista.Count > Jogos) { lista.RemoveRange(Jogos, lista.Count - Jogos); mudou = true; }
            while (lista.Count < Jogos) { lista.Add(new ListaInfosSaveDidaticos()); mudou = true; }
            foreach (var e in lista)
            {
                if (e.StrCompletou != Sim && e.StrCompletou != Nao) { e.StrCompletou = Nao; mudou = true; }
                if (e.HoraInicial is null) { e.HoraInicial = ""; mudou = true; }
                if (e.HoraFinal is null) { e.HoraFinal = ""; mudou = true; }
            }
        }
        return mudou;
    }

    public static void SaveData(Game game)
    {
        game.Prefs.SetString(Chave(game.Prefs), JsonSerializer.Serialize(StrSave, Json));
        game.Prefs.Save();
    }

    /// <summary>Marks game <paramref name="NumJogo"/> (0 to 9) of a kind done with its times and saves; an index outside the ten is logged.</summary>
    public static void NewData(Game game, string strGame, int NumJogo, string horasInicial, string horasFinal)
    {
        var lista = StrSave.Lista(strGame);
        if (NumJogo < 0 || NumJogo >= lista.Count)
        {
            game.Log.Info($"NewData: {strGame} game {NumJogo + 1} is none of the ten; nothing is marked");
            return;
        }
        var e = lista[NumJogo];
        (e.StrCompletou, e.HoraInicial, e.HoraFinal) = (Sim, horasInicial ?? "", horasFinal ?? "");
        SaveData(game);
    }

    /// <summary>"HH:mm:ss" of now, the form of the record's and the reports' times.</summary>
    public static string Agora() => Engine.Platform.InvariantFormat.Time(DateTime.Now);

    /// <summary>Probes reachability on <paramref name="host"/>; only a transport failure counts as offline, an error page is a reachable service.</summary>
    public static Routine VerificaInternet(Component host, Action<bool> res) => host.StartRoutine(Sonda(host, res));

    private static IEnumerator<Wait> Sonda(Component host, Action<bool> res)
    {
        var sonda = host.Game.Service.Fetch(host.Game.Service.ReachabilityAddress);
        yield return Wait.For(sonda);
        res(!sonda.Web.IsTransportError);
    }

    /// <summary>
    /// Pulls both completion lists and marks done the local games the service reports done. A
    /// failed request, a reply without an answer and pieces past the tenth change nothing; an
    /// entry already done keeps its times. <paramref name="aoMudar"/> runs after a reply that
    /// marked something, while the same user is logged in.
    /// </summary>
    public static IEnumerator<Wait> CarregaCheckAtividades(Component host, Action? aoMudar = null)
    {
        var game = host.Game;
        var usuario = StrSave.Usuario;
        var livro = StrSave.IDLivro;
        foreach (var (tipo, prop, rotulo) in new[] { (Challenge, "atvCompletadasCha_", "RESP CHA: "), (Dictation, "atvCompletadasDic_", "RESP DIC: ") })
        {
            var x = game.Service.Send("pegaAtividades", ("prop", prop + usuario + "_" + livro), ("totalLicao", Jogos.ToString(CultureInfo.InvariantCulture)));
            yield return Wait.For(x);
            if (x.Failed)
            {
                game.Log.Info($"{x.LastSegment}: Error: {x.ErrorForLog}");
                continue;
            }
            game.Log.Info(rotulo + x.Answer);
            // A reply for a user who is no longer the one logged in is not theirs to mark.
            if (StrSave.Usuario != usuario || game.Prefs.GetString(AccountKeys.CodAluno) != usuario) continue;
            if (Mescla(StrSave, tipo, x.Answer) == 0) continue;
            SaveData(game);
            aoMudar?.Invoke();
        }
    }

    /// <summary>Marks the entries whose piece of the "|"-joined reply is "S"; returns how many were newly marked.</summary>
    public static int Mescla(Save s, string tipo, string resposta)
    {
        var lista = s.Lista(tipo);
        var pecas = (resposta ?? "").Split('|');
        int marcadas = 0;
        for (int i = 0; i < pecas.Length && i < lista.Count; i++)
        {
            if (pecas[i].Trim() != Sim || lista[i].StrCompletou == Sim) continue;
            (lista[i].StrCompletou, lista[i].HoraInicial, lista[i].HoraFinal) = (Sim, "", "");
            marcadas++;
        }
        return marcadas;
    }
}
