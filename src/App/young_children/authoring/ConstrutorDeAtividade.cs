using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.YoungChildren.Activities;
using App.YoungChildren.Albums;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;
using static App.YoungChildren.Activities.IPerguntasPadrao;

namespace App.YoungChildren.Authoring;

/// <summary>
/// Turns an activity's JSON definition into its scene, the way an author puts one together: the
/// scene's well-known objects, copies of the mode's templates named and arranged by
/// <see cref="CriadorDeObj"/>, the questions on "controle", then the presets applied and the
/// definition's own settings over them. A definition the controller could not play to a win is
/// refused with every reason at once, when the scene is built (in the tests, never before a child).
/// </summary>
public static partial class ConstrutorDeAtividade
{
    public const string SomAcerto = "Sons/Atividades/acerto";
    public const string SomErro = "Sons/Atividades/erro";
    public const string Comecar = "BtnComecar";
    public const string Voltar = "BtnVoltarAtividade";
    public const string TelaInicio = "TelaInicio";
    public const string Espera = "PnlEspera";
    public const string PrefixoClipe = "pergunta_";
    public const float LarguraTela = 1280;

    [GeneratedRegex(@"^(CHALLENGE|DICTATION)_(\d+)_(\d+)$")]
    private static partial Regex NomeDaCena();

    /// <summary>Kind, book and lesson of "CHALLENGE_47_1"; null for a name of another shape.</summary>
    public static (TipoGame Tipo, int Livro, int Licao)? Partes(string cena)
    {
        var m = NomeDaCena().Match(cena ?? "");
        if (!m.Success) return null;
        return (m.Groups[1].Value == "DICTATION" ? TipoGame.DICTATION : TipoGame.CHALLENGE,
            int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Where an activity keeps its best score unless its settings name another key.</summary>
    public static string ChavePontos(string cena) => "Pontos_" + cena;

    public static DefinicaoAtividade Le(string json, string origem) => Predefinicoes.Le<DefinicaoAtividade>(json, origem);

    /// <summary>The settings the activity plays with: its presets, then its own settings over them.</summary>
    public static (VarPadrao Padrao, PerguntasPadrao Perguntas) Configuracoes(DefinicaoAtividade d, Predefinicoes presets)
    {
        var padrao = d.PresetPadrao.Length == 0 ? new VarPadrao()
            : presets.Padrao.TryGetValue(d.PresetPadrao, out var p) ? p : throw new InvalidOperationException($"{d.Cena}: no overall preset \"{d.PresetPadrao}\"");
        var perguntas = d.PresetPerguntas.Length == 0 ? new PerguntasPadrao()
            : presets.Perguntas.TryGetValue(d.PresetPerguntas, out var q) ? q : throw new InvalidOperationException($"{d.Cena}: no question preset \"{d.PresetPerguntas}\"");
        return (Sobre(padrao, d.Padrao, d.Cena), Sobre(perguntas, d.Perguntas, d.Cena));
    }

    /// <summary>A copy of the preset with the given settings written over it; an unknown setting is an error.</summary>
    private static T Sobre<T>(T preset, JsonObject? ajustes, string cena)
    {
        var json = JsonSerializer.SerializeToNode(preset, Predefinicoes.Json)!.AsObject();
        foreach (var (chave, valor) in ajustes ?? new JsonObject()) json[chave] = valor?.DeepClone();
        return Predefinicoes.Le<T>(json.ToJsonString(), cena);
    }

    /// <summary>Every reason the activity could not be played to a win; empty when it can.</summary>
    public static List<string> Confere(DefinicaoAtividade d, Predefinicoes presets, PrefabsDatabase modelos)
    {
        var falhas = new List<string>();
        if (Partes(d.Cena) is not { } partes) falhas.Add($"the scene name \"{d.Cena}\" is not <CHALLENGE|DICTATION>_<book>_<lesson>");
        else if ((d.Figurinha ?? partes.Licao) is < 1 or > 12) falhas.Add($"sticker {d.Figurinha ?? partes.Licao} is not one of the album's 1 to 12");
        VarPadrao padrao;
        PerguntasPadrao perguntas;
        try { (padrao, perguntas) = Configuracoes(d, presets); }
        catch (InvalidOperationException e) { falhas.Add(e.Message); return falhas; }

        if (Partes(d.Cena) is { } p && Albuns.CenaDoLivro(p.Livro) is var score)
        {
            if (score.Length == 0) falhas.Add($"book {p.Livro} has no sticker album to hand over to");
            else if (padrao.NomeCenaScore.Length > 0 && padrao.NomeCenaScore != score)
                falhas.Add($"NomeCenaScore \"{padrao.NomeCenaScore}\" is not book {p.Livro}'s score scene \"{score}\"; leave it out, the book's album decides it");
        }
        var modo = padrao.TiposJogos;
        bool porModelos = PorModelos(modo);
        if (porModelos && modelos.Modelo(modo, CriadorDeObj.ModeloResposta) is null) falhas.Add($"mode {modo} has no answer template");
        int n = perguntas.QuantDePerguntas, turnos = perguntas.QuantTurno;
        if (n < 1) falhas.Add("QuantDePerguntas must be at least 1");
        if (turnos < 1) falhas.Add("QuantTurno must be at least 1, or the activity is over before it starts");
        if (perguntas.QuantErrosPermitidos < 1) falhas.Add("QuantErrosPermitidos must be at least 1, or the first end test ends the activity");
        // Each finished turn takes its questions out of the pool, so every turn needs its own.
        if (d.ListaPerguntas.Count < n * Math.Max(1, turnos))
            falhas.Add($"the pool holds {d.ListaPerguntas.Count} questions for {Math.Max(1, turnos)} turns of {n}");
        if (perguntas.EhEmbaralharRespNoJogo && d.ListaPerguntas.Count < n)
            falhas.Add($"the answer refill needs {n} answers in the pool");
        foreach (var (q, i) in d.ListaPerguntas.Select((q, i) => (q, i)))
        {
            if (q.Resposta.Trim().Length == 0) falhas.Add($"question {i} has no answer");
            if (q.Segundos is <= 0 or > 10) falhas.Add($"question {i}'s clip lasts {q.Segundos.ToString(CultureInfo.InvariantCulture)} s");
        }
        foreach (var dupla in d.ListaPerguntas.GroupBy(q => q.Resposta.Trim(), StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1))
            falhas.Add($"the answer \"{dupla.Key}\" is given twice, so a child cannot tell its cards apart");
        if (!porModelos) falhas.AddRange(FalhasDoModo(modo, n, d.ListaPerguntas));
        else if (d.Disposicao.Colunas < 1 || d.Disposicao.Colunas * (PrefabsDatabase.Largura + 20) > LarguraTela)
            falhas.Add($"{d.Disposicao.Colunas} columns of cards do not fit the screen");
        else if ((n + d.Disposicao.Colunas - 1) / d.Disposicao.Colunas > (d.Disposicao.MostraPerguntas ? 1 : 2))
            falhas.Add($"{n} answer cards in rows of {d.Disposicao.Colunas} do not fit the screen");
        if (d.Titulo.Ingles.Length == 0) falhas.Add("the activity has no title");
        return falhas;
    }

    /// <summary>The tap mode is put together from the authors' templates; the other modes by their own scene builders.</summary>
    private static bool PorModelos(VarPadrao.TipoJogos modo) => modo == VarPadrao.TipoJogos.SOMCLICAR;

    /// <summary>Pairs the line-joining and drag modes lay out between the title and the buttons.</summary>
    public const int MaxPares = 4;

    /// <summary>What the mode's own scene builder would refuse, found before any scene is built.</summary>
    private static IEnumerable<string> FalhasDoModo(VarPadrao.TipoJogos modo, int n, List<DefinicaoAtividade.Questao> questoes)
    {
        if (modo == VarPadrao.TipoJogos.INPUT)
        {
            if (n != 1) yield return $"a typing activity plays one sentence a turn, not {n}";
            foreach (var q in questoes)
                foreach (var f in CenaDeAtividade.FalhasDaFrase(new DeParaPerguntas { Pergunta = q.Pergunta, Resposta = q.Resposta.Trim() }))
                    yield return f;
        }
        else
        {
            if (n > MaxPares) yield return $"{n} pairs a turn do not fit the screen; at most {MaxPares}";
            foreach (var (q, i) in questoes.Select((q, i) => (q, i)).Where(x => x.q.Pergunta.Trim().Length == 0))
                yield return $"question {i} shows nothing to join or drag onto";
        }
    }

    public static void Build(SceneBuilder s, DefinicaoAtividade d, Predefinicoes presets, PrefabsDatabase modelos)
    {
        ConteudoConferido.Exige(d.Cena, Confere(d, presets, modelos));
        int livro = Partes(d.Cena)!.Value.Livro;
        var (padrao, perguntas) = Configuracoes(d, presets);
        var res = s.Game.Resources;
        padrao.SomAcerto ??= res.LoadClip(SomAcerto);
        padrao.SomErro ??= res.LoadClip(SomErro);
        if (padrao.PlayerPrefPontuacao.Length == 0) padrao.PlayerPrefPontuacao = ChavePontos(d.Cena);
        if (padrao.NomeCena.Length == 0) padrao.NomeCena = d.Cena;
        padrao.NomeCenaScore = Albuns.CenaDoLivro(livro);
        perguntas.ImgAcerto ??= Cor("acerto", Paleta.Verde);
        perguntas.ImgErro ??= Cor("erro", Paleta.Vermelho);
        int n = perguntas.QuantDePerguntas;
        int idioma = Idiomas.Indice(s.Game.Prefs.GetInt(Idiomas.Chave));
        if (!PorModelos(padrao.TiposJogos))
        {
            PeloModo(s, d, padrao, perguntas, idioma);
            return;
        }

        var camera = s.Object("CameraAtividade");
        camera.Tag = "MainCamera";
        camera.Add<Camera>().BackgroundColor = new Color(0.96f, 0.93f, 1f);
        var canvas = s.Canvas("CanvasAtividade_" + d.Cena, sortOrder: 20);
        var cenaBase = canvas.Panel(CriadorDeObj.CenaBase, d.Disposicao.Fundo.Length > 0 ? Color.FromName(d.Disposicao.Fundo) : new Color(0.96f, 0.93f, 1f));
        var titulo = cenaBase.Label("TituloAtividade", d.Titulo.Em(idioma), 44, Paleta.AzulMarinho);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 300, 1100, 64);
        cenaBase.Label("Instrucao", d.Disposicao.Instrucao, 30, Paleta.AzulTitulo).Owner.At(0, 240, 1100, 44);
        cenaBase.Group(CriadorDeObj.Perguntas);
        cenaBase.Group(CriadorDeObj.Respostas);

        var controle = s.Object(VarPadraoObj.Objeto);
        var vars = controle.Add<VarPadraoObj>();
        var grava = Gravador(controle, d.Cena);
        var ctrl = controle.Add<BaseCtrl>();
        ctrl.NumeroCha = Figurinha(d);
        Entrega(ctrl, grava);

        Botoes(s, cenaBase, ctrl);
        var fim = cenaBase.Panel(CriadorDeObj.AnimacaoFinal, new Color(1f, 0.9f, 0.4f, 0.95f));
        fim.At(0, 0, 700, 200);
        fim.Label("TextoFim", "★ Well done! · Muito bem! ★", 44, Paleta.AzulMarinho).Owner.Stretch();
        var certo = cenaBase.Panel(CriadorDeObj.AnimacaoFinalResp, new Color(0.85f, 1f, 0.85f, 0.95f));
        certo.At(0, 170, 360, 70);
        certo.Label("TextoCerto", "✓ Great! · Isso!", 34, Paleta.Verde).Owner.Stretch();
        s.Object(CriadorDeObj.Tocador).Add<AudioSource>();

        // The questions go on "controle" first, so the question preset below is seen to keep them.
        vars.PadraoPerguntas.ListaPerguntas = d.ListaPerguntas.Select(q => Questao(q, d.Cena)).ToList();

        // As in the editor: copies of the mode's templates are placed still named like them, then arranged.
        vars.Padrao.TiposJogos = (IVarPadrao.TipoJogos)(int)padrao.TiposJogos;
        foreach (var (modelo, visivel) in new[] { (CriadorDeObj.ModeloPergunta, d.Disposicao.MostraPerguntas), (CriadorDeObj.ModeloResposta, true) })
        {
            if (!visivel || modelos.Modelo(padrao.TiposJogos, modelo) is not { } pref) continue;
            for (int i = 0; i < n; i++) pref.Prefab(cenaBase);
            CriadorDeObj.CriarObjetosPergResp(s.Scene, pref, modelo, n, n);
        }
        IVarPadrao.IAlteraVariaveisPadrao(vars, padrao);
        IPerguntasPadrao.IAlteraVariaveisPergPadrao(vars, perguntas);
        Dispoe(s.Scene, d.Disposicao, n);

        ctrl.PnlEspera = canvas.Blocker(Espera, alpha: 0f);
        Capa(canvas, controle, d.Titulo.Em(idioma));
    }

    /// <summary>The line-joining, typing and drag modes: the mode's scene, then the recorder, the title and the start cover over it.</summary>
    private static void PeloModo(SceneBuilder s, DefinicaoAtividade d, VarPadrao padrao, PerguntasPadrao perguntas, int idioma)
    {
        var ipadrao = IVarPadrao.varPadraoObj(padrao);
        var iperguntas = IPerguntasPadrao.varPergPadraoObj(perguntas);
        // The items keep their own plain colour: a tint of no meaning would mislead a child who joins words to colours.
        iperguntas.ListaPerguntas = d.ListaPerguntas.Select(q => Questao(q, d.Cena)).Select(q => { q.ImagemResp = null; return q; }).ToList();
        var m = padrao.TiposJogos switch
        {
            VarPadrao.TipoJogos.LIGAR => CenaDeAtividade.Ligar(s, ipadrao, iperguntas, Figurinha(d)),
            VarPadrao.TipoJogos.INPUT => CenaDeAtividade.Digitar(s, ipadrao, iperguntas, Figurinha(d)),
            _ => CenaDeAtividade.Arrastar(s, ipadrao, iperguntas, Figurinha(d)),
        };
        Entrega(m.Ctrl, Gravador(m.Controle, d.Cena));
        var titulo = m.Canvas.Label("TituloAtividade", d.Titulo.Em(idioma), 40, Paleta.AzulMarinho);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 312, 800, 56);
        m.Canvas.Label("Instrucao", d.Disposicao.Instrucao, 28, Paleta.AzulTitulo).Owner.At(0, 262, 1000, 38);
        Capa(m.Canvas, m.Controle, d.Titulo.Em(idioma));
    }

    private static int Figurinha(DefinicaoAtividade d) => d.Figurinha ?? Partes(d.Cena)!.Value.Licao;

    /// <summary>The game recorder of the activity's lesson on its "controle".</summary>
    private static gravaDidaticos Gravador(SceneObject controle, string cena)
    {
        var (tipo, livro, licao) = Partes(cena)!.Value;
        var grava = controle.Add<gravaDidaticos>();
        (grava.Game, grava.tipoGame, grava.siglaLivro) = (licao, tipo, ChavesDidaticos.SiglaTollivo(livro));
        return grava;
    }

    /// <summary>The controller records through the recorder and hands over to the book's album.</summary>
    private static void Entrega(BaseCtrl ctrl, gravaDidaticos grava)
    {
        ctrl.gd = grava;
        ctrl.Entregando += figurinha => Albuns.EntregaAtividade(ctrl, figurinha);
    }

    private static DeParaPerguntas Questao(DefinicaoAtividade.Questao q, string cena)
    {
        var resposta = q.Resposta.Trim();
        var figura = q.Figura.Length > 0 ? q.Figura : resposta;
        return new DeParaPerguntas
        {
            Descricao = q.Descricao,
            Pergunta = q.Pergunta,
            Resposta = resposta,
            AudioPergunta = AudioClip.Placeholder(PrefixoClipe + resposta, q.Segundos, q.Legenda.Length > 0 ? q.Legenda : resposta),
            AudioResposta = q.LegendaResposta.Length > 0 ? AudioClip.Placeholder("resposta_" + resposta, 1f, q.LegendaResposta) : null,
            ImagemResp = Cor(figura, Color.FromName(cena + figura)),
        };
    }

    /// <summary>A plain picture named after what it shows; the card's word says it on screen.</summary>
    private static Texture Cor(string nome, Color cor)
    {
        var c = new Color(0.65f + 0.35f * cor.R, 0.65f + 0.35f * cor.G, 0.65f + 0.35f * cor.B);
        return new Texture(1, 1, [(byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255], nome);
    }

    private static void Botoes(SceneBuilder s, SceneObject cenaBase, BaseCtrl ctrl)
    {
        var som = cenaBase.Button(CriadorDeObj.BtnSom, "♪ Listen again", color: Paleta.Laranja, fontSize: 28);
        som.At(-440, -240, 300, 70);
        som.Owner.Add<AudioSource>();
        som.OnClick.AddListener(() => ctrl.BtnTocarSom(som.Owner));
        var checar = cenaBase.Button(CriadorDeObj.BtnChecar, "✓ Check", color: Paleta.Verde, fontSize: 28);
        checar.At(440, -240, 260, 70);
        checar.OnClick.AddListener(ctrl.BtnChecarResp, nameof(BaseCtrl.BtnChecarResp));
        var limpar = cenaBase.Button(CriadorDeObj.BtnLimpar, "↺ Again", color: Paleta.AzulBotao, fontSize: 28);
        limpar.At(150, -240, 240, 70);
        limpar.OnClick.AddListener(ctrl.ReiniciarJogo, nameof(BaseCtrl.ReiniciarJogo));
        var voltar = cenaBase.Button(Voltar, "✕", color: Paleta.Cinza, fontSize: 30);
        voltar.At(580, 310, 70, 70);
        voltar.OnClick.AddListener(ctrl.VoltarCena, nameof(BaseCtrl.VoltarCena));
        _ = s;
    }

    /// <summary>The arranged cards in rows: questions above, answers below (two rows of answers when no questions show).</summary>
    private static void Dispoe(Scene cena, DefinicaoAtividade.Layout layout, int n)
    {
        float passoX = PrefabsDatabase.Largura + 30, passoY = PrefabsDatabase.Altura + 30;
        for (int i = 0; i < n; i++)
        {
            int colunas = Math.Min(layout.Colunas, n), linha = i / colunas, naLinha = Math.Min(colunas, n - linha * colunas), col = i % colunas;
            float x = (col - (naLinha - 1) / 2f) * passoX;
            CriadorDeObj.Procura(cena, CriadorDeObj.ModeloPergunta + i)?.At(x, 110, PrefabsDatabase.Largura, PrefabsDatabase.Altura);
            float y = layout.MostraPerguntas ? -110 : 90 - linha * passoY;
            CriadorDeObj.Procura(cena, CriadorDeObj.ModeloResposta + i)?.At(x, y, PrefabsDatabase.Largura, PrefabsDatabase.Altura);
        }
    }

    /// <summary>The start cover: the activity stays silent until the child taps to begin, then hears the first question.</summary>
    private static void Capa(SceneObject canvas, SceneObject controle, string titulo)
    {
        canvas.Blocker(UteisMono.FundoEspera, alpha: 0f, active: true);
        var capa = canvas.Panel(TelaInicio, new Color(0.55f, 0.42f, 0.85f, 0.96f));
        capa.Label("TituloCapa", titulo, 52, Color.White).Owner.At(0, 80, 1100, 80);
        var comecar = capa.Button(Comecar, "▶ Start · Começar", color: Paleta.Laranja, fontSize: 36);
        comecar.At(0, -80, 420, 100);
        var mono = controle.Add<UteisMono>();
        comecar.OnClick.AddListener(() => mono.FecharTelaBtnInicio(capa));
    }
}
