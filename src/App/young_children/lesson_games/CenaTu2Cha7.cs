using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scene of volume 2, Challenge 7 ("Music"): the start button "btStart" over the waiting
/// panel "fundoEspera", the three picture buttons "item0" (always the named picture), "item1" and
/// "item2", the feedback overlays each answer button shows, and the replay control.
/// </summary>
public static class CenaTu2Cha7
{
    public const int Livro = 48, Licao = 7;
    public const string Inicio = "btStart", Espera = "fundoEspera", Repete = "tocarSom";
    public const string FundoCerto = "fundoCerto", FundoErrado = "fundoErrado", FundoErrado2 = "fundoErrado2";
    public static readonly string[] Itens = ["item0", "item1", "item2"];
    public static readonly Texto3 Instrucao = new("Ouça e toque no instrumento.", "Listen and tap the instrument.", "Escucha y toca el instrumento.");

    /// <summary>Each round: the word named, then the two other pictures.</summary>
    public static readonly string[][] Rodadas =
    [
        ["drum", "guitar", "piano"], ["guitar", "flute", "bell"], ["piano", "violin", "drum"], ["flute", "trumpet", "guitar"],
        ["violin", "piano", "bell"], ["trumpet", "drum", "flute"], ["bell", "violin", "trumpet"],
    ];

    public static void Build(SceneBuilder cena) => Build(cena, Rodadas);

    public static void Build(SceneBuilder cena, IReadOnlyList<string[]> rodadas)
    {
        ConteudoConferido.Exige(cena.Scene.Name, Falhas(rodadas));
        var game = cena.Game;
        var nome = cena.Scene.Name;
        var m = CenaDaLicao.Monta(cena, Livro, Licao, Espera, Instrucao);
        var jogo = m.Controle.Add<tu2_cha_ScriptPrincipal_g7>();
        jogo.fonte = m.Fonte;
        jogo.somAcerto = m.Acerto;
        jogo.somErro = m.Erro;
        jogo.fundoEspera = m.Bloqueio;
        // Up until the start button is pressed.
        m.Bloqueio.SetActive(true);
        jogo.gravaD = m.Controle.Get<Recorder.gravaDidaticos>();
        jogo.imagensRodadas = rodadas.Select(r => new tu2_cha_ScriptPrincipal_g7.imgsRodadas(
            CenaDaLicao.Quadro(r[0]), CenaDaLicao.Quadro(r[1]), CenaDaLicao.Quadro(r[2]), CenaDaLicao.Palavra(game, nome, r[0]))).ToArray();

        string[] respostas = [tu2_cha_ScriptPrincipal_g7.Certo, "errado1", "errado2"];
        var itens = new SceneObject[Itens.Length];
        var botoes = new Button[Itens.Length];
        for (int i = 0; i < Itens.Length; i++)
        {
            botoes[i] = CenaDaLicao.BotaoDeFigura(m.Conteudo, Itens[i], -380 + i * 380, -20, 280);
            itens[i] = botoes[i].Owner;
        }
        jogo.itens = itens;
        var fundos = new[] { FundoCerto, FundoErrado, FundoErrado2 }.Select((f, i) => FigurasDeJogo.Figura(m.Conteudo, f, 0, 190, 120, 120,
            i == 0 ? "✓" : "✗", i == 0 ? Paleta.Verde : Paleta.Vermelho, ativa: false, forma: PlaceholderShape.Circle)).ToArray();
        (jogo.fundoCerto, jogo.fundoErrado, jogo.fundoErrado2) = (fundos[0], fundos[1], fundos[2]);
        for (int i = 0; i < Itens.Length; i++)
        {
            var fundo = fundos[i];
            // Shown only for an answer the game takes, so no overlay is left up by a refused tap.
            botoes[i].OnClick.AddListener(() => { if (jogo.AceitaResposta) fundo.SetActive(true); }, $"{fundo.Name}.SetActive(true)");
            botoes[i].OnClick.AddListener(jogo.testaAcerto, respostas[i], $"testaAcerto({respostas[i]})");
        }

        var repete = m.Repete(Repete);
        repete.OnClick.AddListener(jogo.tocarSom);

        var (_, comecar) = CenaDaLicao.Inicio(m, Inicio);
        jogo.btStart = comecar.Owner;
        comecar.OnClick.AddListener(jogo.ComecaJogo);
    }

    /// <summary>What a round table must hold for the seven rounds to be played through.</summary>
    public static IEnumerable<string> Falhas(IReadOnlyList<string[]> rodadas)
    {
        if (rodadas.Count < tu2_cha_ScriptPrincipal_g7.Rodadas)
            yield return $"{rodadas.Count} rounds for the {tu2_cha_ScriptPrincipal_g7.Rodadas} the game plays";
        for (int i = 0; i < rodadas.Count; i++)
        {
            var r = rodadas[i];
            if (r.Length != 3 || r.Any(string.IsNullOrWhiteSpace)) yield return $"round {i + 1} needs three pictures";
            else if (r.Distinct().Count() != 3) yield return $"round {i + 1} shows a picture twice, so a wrong tap could look right";
        }
    }
}
