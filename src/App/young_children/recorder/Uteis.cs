using App.Common.Shuffles;
using App.Worlds.Shared;
using App.YoungChildren.Activities;
using Engine;
using Engine.Audio;
using Engine.UI;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.YoungChildren.Recorder;

/// <summary>Helpers of the young children's activities: score rules, the turn's draw, placing, shuffles, sounds.</summary>
public static class Uteis
{
    /// <summary>Start time of the game being played; written by the recorders, read by nobody.</summary>
    public static string hini = "";
    /// <summary>Number of the game being played; written by the recorders, read by nobody.</summary>
    public static string Licao = "";

    /// <summary>
    /// A new list of the same numbers in random order; the input list ends empty. The generator
    /// is new for each call and seeded from the system clock.
    /// </summary>
    public static List<int> RandomizeInt(List<int> lista)
    {
        var resultado = new List<int>();
        if (lista is null) return resultado;
        var gerador = new Random(Environment.TickCount);
        while (lista.Count > 0)
        {
            int k = gerador.Next(0, lista.Count);
            resultado.Add(lista[k]);
            lista.RemoveAt(k);
        }
        return resultado;
    }

    /// <summary>0 .. quantidade − 1 in random order (forward Fisher-Yates on the engine's generator).</summary>
    public static List<int> RandomizaArrayInt(int quantidade, Rng? rng = null)
    {
        var lista = Enumerable.Range(0, Math.Max(0, quantidade)).ToList();
        Embaralhamento.Avante(lista, rng);
        return lista;
    }

    // ---- score rules ----

    /// <summary>Tenths of the turn's questions answered right (over all turns, so two perfect turns give 20); 7 with exactly 4 errors is held to 6.</summary>
    public static int PontosPadrao(int acertos, int erros, int quantDePerguntas)
    {
        if (quantDePerguntas == 0) return 0;
        int p = acertos * 10 / quantDePerguntas;
        return p == 7 && erros == 4 ? 6 : p;
    }

    /// <summary>10 when every question of every turn set up was answered right, 0 otherwise.</summary>
    public static int PontosVitOuDerr(int acertos, int quantDePerguntas, int turnosIniciais) =>
        acertos == quantDePerguntas * turnosIniciais ? 10 : 0;

    /// <summary>
    /// Scores the activity by its rule, keeps the best and hands over to the score scene. A rule
    /// value the app does not know falls back to the standard one, so the child is never left behind the wait panel.
    /// </summary>
    public static int CalcularPontosLicao(Game game, IVarPadrao configPadrao, IPerguntasPadrao configPerguntas,
        int acertos, int erros, int turnosIniciais)
    {
        int p;
        if (configPadrao.CalculoEscolhido == IVarPadrao.Calculo.GANHARPERDER)
            p = PontosVitOuDerr(acertos, configPerguntas.QuantDePerguntas, turnosIniciais);
        else
        {
            if (configPadrao.CalculoEscolhido != IVarPadrao.Calculo.CALCULOPADRAO)
                game.Log.Info($"Uteis: score rule {(int)configPadrao.CalculoEscolhido} unknown; the standard rule is used");
            p = PontosPadrao(acertos, erros, configPerguntas.QuantDePerguntas);
        }
        GuardaMelhor(game.Prefs, configPadrao.PlayerPrefPontuacao, p);
        PassaParaScore(game, configPadrao.NomeCenaScore);
        return p;
    }

    private static void GuardaMelhor(Engine.Storage.IPreferenceStore prefs, string chave, int p)
    {
        if (chave.Length == 0) return;
        if (p > prefs.GetInt(chave)) prefs.SetInt(chave, p);
        prefs.Save();
    }

    /// <summary>The activity (named by "CenaChamada") goes and its score scene comes over the world.</summary>
    public static void PassaParaScore(Game game, string nomeCenaScore)
    {
        var prefs = game.Prefs;
        var atual = prefs.GetString(ChavesDosMundos.CenaChamada);
        if (!game.Scenes.IsRegistered(nomeCenaScore))
        {
            game.Log.Info($"Uteis: score scene '{nomeCenaScore}' is unknown; back to the world instead");
            ChamaCena.Sai(game);
            return;
        }
        if (atual.Length > 0 && game.Scenes.IsLoaded(atual)) game.Scenes.Unload(atual);
        prefs.SetString(ChavesDosMundos.CenaChamada, nomeCenaScore);
        prefs.Save();
        game.Scenes.Load(nomeCenaScore, LoadMode.Additive);
    }

    /// <summary>Plays the activity again from the start over the world; the best score stays.</summary>
    public static void ReiniciarJogo(Game game)
    {
        var cena = game.Prefs.GetString(ChavesDosMundos.CenaChamada);
        if (cena.Length == 0 || !game.Scenes.IsRegistered(cena))
        {
            game.Log.Info($"Uteis: '{cena}' cannot be restarted; back to the world");
            ChamaCena.Sai(game);
            return;
        }
        if (game.Scenes.IsLoaded(cena)) game.Scenes.Unload(cena);
        game.Scenes.Load(cena, LoadMode.Additive);
    }

    /// <summary>Leaves the activity without a score, back to the world; the best score stays.</summary>
    public static void VoltarCena(Game game) => ChamaCena.Sai(game);

    // ---- the turn's questions ----

    /// <summary>The random draw of a turn from the pool; each drawn question carries its pool index as its number.</summary>
    public static List<DeParaPerguntas> SelecionarPerguntas(IPerguntasPadrao configPerguntas, Rng? rng = null) =>
        SelecionarPerguntasFixas(configPerguntas.ListaPerguntas, configPerguntas.QuantDePerguntas, rng);

    public static List<DeParaPerguntas> SelecionarPerguntasFixas(List<DeParaPerguntas> lista, int quantDePerguntas, Rng? rng = null)
    {
        var resultado = new List<DeParaPerguntas>();
        foreach (var i in RandomizaArrayInt(lista.Count, rng).Take(Math.Max(0, quantDePerguntas)))
        {
            lista[i].Posicao = i;
            resultado.Add(lista[i]);
        }
        return resultado;
    }

    /// <summary>The first questions of the pool in order, numbered 0, 1, 2, ...</summary>
    public static List<DeParaPerguntas> PrimeirasPerguntas(IPerguntasPadrao configPerguntas)
    {
        var resultado = configPerguntas.ListaPerguntas.Take(Math.Max(0, configPerguntas.QuantDePerguntas)).ToList();
        for (int i = 0; i < resultado.Count; i++) resultado[i].Posicao = i;
        return resultado;
    }

    public static void AlterarPosicoesPergResp(Game game, string PergOuResp, List<DeParaPerguntas> listaPergEmJogo, Rng? rng = null) =>
        Coloca(game, PergOuResp, listaPergEmJogo, RandomizaArrayInt(listaPergEmJogo.Count, rng));

    public static void ManterPosicoesPergResp(Game game, string PergOuResp, List<DeParaPerguntas> listaPergEmJogo) =>
        Coloca(game, PergOuResp, listaPergEmJogo, Enumerable.Range(0, listaPergEmJogo.Count).ToList());

    private static void Coloca(Game game, string PergOuResp, List<DeParaPerguntas> lista, List<int> ordem)
    {
        bool pergunta = PergOuResp == "Pergunta";
        for (int k = 0; k < lista.Count; k++)
        {
            var obj = game.Find(PergOuResp + k);
            if (obj is null) continue;
            var q = lista[ordem[k]];
            var texto = obj.GetInChildren<Label>(true);
            if (texto is not null) texto.Text = pergunta ? q.Pergunta : q.Resposta;
            var figura = pergunta ? q.ImagemPerg : q.ImagemResp;
            if (figura is not null && obj.Get<RawImage>() is { } raw) raw.Texture = figura;
            var marca = obj.Get<PosicaoPergResp>() ?? obj.Add<PosicaoPergResp>();
            marca.posicaoPergResp = q.Posicao;
        }
    }

    /// <summary>
    /// Fills the answer objects with the current question's answer and distractors from the pool.
    /// Each distractor is renumbered with its pool index, so a stale number can never make it count
    /// as right; the draw stops when the pool has no more distinct questions.
    /// </summary>
    public static void EmbaralharPosicoesResp(Game game, int numQuestao, List<DeParaPerguntas> listaPergEmJogo,
        IPerguntasPadrao configPerguntas, Rng? rng = null)
    {
        if (numQuestao < 0 || numQuestao >= listaPergEmJogo.Count) return;
        rng ??= Rng.Shared;
        var certa = listaPergEmJogo[numQuestao];
        var lista = new List<DeParaPerguntas> { certa };
        var candidatas = configPerguntas.ListaPerguntas.Where(q => !ReferenceEquals(q, certa)).ToList();
        while (lista.Count < configPerguntas.QuantDePerguntas && candidatas.Count > 0)
        {
            int r = rng.Range(0, candidatas.Count);
            var q = candidatas[r];
            candidatas.RemoveAt(r);
            q.Posicao = configPerguntas.ListaPerguntas.IndexOf(q);
            if (q.Posicao == certa.Posicao) q.Posicao = -1 - q.Posicao;
            lista.Add(q);
        }
        if (lista.Count < configPerguntas.QuantDePerguntas)
            game.Log.Info($"Uteis: the pool holds only {lista.Count} answers for {configPerguntas.QuantDePerguntas} answer objects");
        AlterarPosicoesPergResp(game, "Resposta", lista, rng);
    }

    // ---- sounds and objects ----

    /// <summary>Plays a clip once with the wait panel up for its length; a missing clip plays nothing and waits nothing.</summary>
    public static IEnumerator<Wait> TocarSom(AudioSource? tocador, AudioClip? som, SceneObject? pnlEspera)
    {
        if (som is null) yield break;
        pnlEspera?.SetActive(true);
        tocador?.PlayOneShot(som);
        yield return Wait.Seconds(som.Length);
        if (pnlEspera is { IsAlive: true }) pnlEspera.SetActive(false);
    }

    public static void AtivarObj(SceneObject? obj) => obj?.SetActive(true);
    public static void InativarObj(SceneObject? obj) => obj?.SetActive(false);

    /// <summary>The local time of day as hour:minute:second without leading zeros (9:05:07 gives "9:5:7").</summary>
    public static string pegaHora() => pegaHora(DateTime.Now);

    public static string pegaHora(DateTime agora) => $"{agora.Hour}:{agora.Minute}:{agora.Second}";
}
