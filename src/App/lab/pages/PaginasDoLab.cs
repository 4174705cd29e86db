/*
 * Registers one page template for each lesson of each volume and builds the four activities of a
 * page when its callback runs. Register walks volumes and lessons and hands Monta to the game's
 * resources. Monta lays out the header, calls Atividade1 to Atividade4 in order, then ties Next
 * and Previous to the caption and to TrocaDeAtividade. The key and prefix methods derive their
 * strings from volume code, lesson and activity, so the answers of two lessons do not share a key.
 * The class keeps no state of a page: that lives in the components added to it.
 */
using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.Lab.Answers;
using App.Lab.Core;
using App.Lab.Helpers;
using App.Lab.Items;
using App.Lab.Lessons;
using Engine;
using Engine.UI;

namespace App.Lab.Pages;

using Lab = App.Lab.Core.Lab;

/// <summary>
/// The lesson pages "&lt;code&gt;-Lesson&lt;n&gt;" of the two Yuvento volumes with lesson titles, built from
/// one outline: activity 1 a group of audio items and a picture, activity 2 a dialogue with
/// record-all and a set of dropdowns, activity 3 true/false statements (the first key kind in odd
/// lessons, the second in even ones) and dropdowns placed in the page with a key panel, activity 4
/// an audio item with its picture.
/// </summary>
public static class PaginasDoLab
{
    /// <summary>
    /// The volume codes start every template name, page key and answer prefix built here, so
    /// changing one changes the keys under which its lessons' answers are known.
    /// </summary>
    public static readonly string[] Livros = ["QB1", "QB2"];
    /// <summary>
    /// Lessons count from 1 and this one is included, so Register makes 2 x 12 = 24 templates.
    /// </summary>
    public const int Licoes = 12;

    /// <summary>
    /// The choices offered by the dropdowns of activities 2 and 3. Every right answer, in Certas
    /// and in the pair set in Atividade3, has to be one of these words, or the learner could not
    /// pick it.
    /// </summary>
    public static readonly string[] Opcoes = ["big house", "cat", "café", "Tom & Jerry's", "a=b"];
    /// <summary>
    /// The right answers of activity 2, in their own order and not that of Opcoes: "cat" is first
    /// here but second there, so an index into one list does not fit the other.
    /// </summary>
    public static readonly string[] Certas = ["cat", "big house", "café"];

    /// <summary>
    /// Nome("QB1", 3) gives "QB1-Lesson3", the name under which Register files the page; whoever
    /// opens a lesson needs exactly this string.
    /// </summary>
    public static string Nome(string sigla, int licao) => sigla + "-Lesson" + licao.ToString(CultureInfo.InvariantCulture);

    /// <summary>The page key of activity <paramref name="atividade"/> of a lesson, and the prefix of its answer keys.</summary>
    public static string Pagina(string sigla, int licao, int atividade) => string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-P{atividade}");
    /// <summary>
    /// For QB1 lesson 2 this gives "QB1-L2-A2-D-"; the page key of the same activity is
    /// "QB1-L2-P2", with P in place of A.
    /// </summary>
    public static string PrefixoDropdowns(string sigla, int licao) => string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-A2-D-");
    /// <summary>
    /// The "A3-E-" part keeps these dropdowns apart from the true/false answers of the same
    /// activity, which use "A3-Y" or "A3-B".
    /// </summary>
    public static string PrefixoDropdownsDaPagina(string sigla, int licao) => string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-A3-E-");
    /// <summary>
    /// Odd lessons take Y and even ones B: QB1 lesson 3 gives "QB1-L3-A3-Y", lesson 4
    /// "QB1-L4-A3-B". Atividade3 repeats the parity test to choose the statement type, so the two
    /// must change together.
    /// </summary>
    public static string PrefixoVerdadeiroFalso(string sigla, int licao) =>
        licao % 2 == 1 ? string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-A3-Y") : string.Create(CultureInfo.InvariantCulture, $"{sigla}-L{licao}-A3-B");

    public static void Register(Game game)
    {
        foreach (var sigla in Livros)
            for (int licao = 1; licao <= Licoes; licao++)
            {
                // The callback captures these copies. A for loop has one licao for all its rounds,
                // so a callback run after the loop would otherwise see 13 for every page.
                string s = sigla;
                int l = licao;
                game.Resources.RegisterTemplate(Nome(sigla, licao), raiz => Monta(raiz, s, l));
            }
    }

    private static void Monta(SceneObject raiz, string sigla, int licao)
    {
        raiz.Stretch();
        var cabecalho = raiz.Group("cabecalhoPagina").PresoAoTopo(50);
        // The caption starts at "Activity 1" because TrocaDeAtividade also starts with atual = 1.
        var legenda = cabecalho.Label("textAtividade", "Activity 1", 24, Paleta.AzulTitulo);
        legenda.Owner.At(0, 0, 300, 44);
        var anterior = cabecalho.BotaoTraduzido("btAnterior", TextosDoLab.Anterior, Paleta.AzulBotao, 18).At(-300, 0, 140, 44);
        var proxima = cabecalho.BotaoTraduzido("btProxima", TextosDoLab.Proxima, Paleta.AzulBotao, 18).At(300, 0, 140, 44);
        var content = raiz.Group("Content").Stretch(0, 0, 0, 56);
        // The order of these four calls is the order of the activities: TrocaDeAtividade shows the
        // child at index atual - 1, so activity 3 must be the third child of Content. Any other
        // child added to Content would count as one more activity.
        Atividade1(content.Group(MudaTextoAtividade.ChildItem).Stretch(), sigla, licao);
        Atividade2(content.Group(MudaTextoAtividade.ChildItem).Stretch(), sigla, licao);
        Atividade3(content.Group(MudaTextoAtividade.ChildItem).Stretch(), sigla, licao);
        Atividade4(content.Group(MudaTextoAtividade.ChildItem).Stretch(), sigla, licao);

        var muda = raiz.Add<MudaTextoAtividade>();
        muda.textAtv = legenda;
        muda.Content = content;
        var troca = raiz.Add<TrocaDeAtividade>();
        troca.Content = content;
        // Each button calls both components. TrocaDeAtividade keeps its own counter, held between
        // 1 and the number of children (4 here), and knows nothing of the caption; without either
        // listener the caption and the visible activity would drift apart.
        proxima.OnClick.AddListener(muda.AvancaPag, nameof(MudaTextoAtividade.AvancaPag));
        proxima.OnClick.AddListener(troca.Avanca, nameof(TrocaDeAtividade.Avanca));
        anterior.OnClick.AddListener(muda.VoltaPag, nameof(MudaTextoAtividade.VoltaPag));
        anterior.OnClick.AddListener(troca.Volta, nameof(TrocaDeAtividade.Volta));
    }

    /// <summary>
    /// Invariant formatting, so numbers placed in sound and picture names do not depend on the
    /// device's culture.
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Atividade1(SceneObject a, string sigla, int licao)
    {
        a.Label("instrucao1", $"Listen, repeat and record - lesson {N(licao)}", 20, Paleta.AzulMarinho).Owner.At(-200, 230, 700, 34);
        var colunas = a.Group("colunas").At(-110, -20, ModelosDoLab.LarguraItem, 430);
        var coluna1 = colunas.Group("conteudoColuna1").At(ModelosDoLab.LarguraItem / 4, 0, ModelosDoLab.LarguraItem / 2, 430);
        var coluna2 = colunas.Group("conteudoColuna2").At(-ModelosDoLab.LarguraItem / 4, 0, ModelosDoLab.LarguraItem / 2, 430);
        coluna1.Column(10);
        coluna2.Column(10);
        var grupo = a.Add<PGOCT_1_GROUP>();
        grupo.conteudoColuna1 = coluna1;
        grupo.conteudoColuna2 = coluna2;
        // Must agree with the loop below, which adds one sentence and one model answer for each of
        // the four items.
        grupo.quantidade = 4;
        grupo.numLesson = licao;
        grupo.numActivity = 1;
        grupo.letraAtividade = "B";
        grupo.temBotaoPlay = grupo.temBotaoGravar = grupo.temBotaoOuvir = grupo.temBotaoChave = grupo.temTexto = true;
        grupo.tempoDeGravacao = 3;
        for (int i = 1; i <= 4; i++)
        {
            // Both lists grow in the same round, so sentence i and its model answer share the same
            // index.
            grupo.textos.Add($"Sentence {N(i)}");
            grupo.textosChaveResposta.Add(new ChaveTextoResposta($"Model answer {N(i)} of lesson {N(licao)}"));
        }
        var figura = a.RawImage("figuraLab").At(450, -20, 200, 200);
        var imagem = figura.Owner.Add<ImagemLab>();
        imagem.URL_Imagem = $"{sigla}-L{N(licao)}-A1.png";
    }

    private static void Atividade2(SceneObject a, string sigla, int licao)
    {
        a.Label("instrucao2", "Dialogue: listen, then record your part", 20, Paleta.AzulMarinho).Owner.At(-200, 230, 700, 34);
        var dialogo = a.Game.Resources.Instantiate(LabScreens.TemplateDialogo, a);
        dialogo.Name = "dialogo";
        dialogo.At(0, 120, ModelosDoLab.LarguraItem, ModelosDoLab.AlturaItem + 90);
        // The template has to carry this component; without it the next line would fail on null.
        var item = dialogo.Get<GTTTCT_1>()!;
        item.temBotaoGravarTudo = item.temBotaoTocaTudo = item.temBotaoChave = item.temTexto = true;
        item.texto = "A: Hello! / B: (you) / A: Nice to meet you!";
        item.textoChaveResposta = "A: Hello!*B: Hi, my name is ...*A: Nice to meet you!";
        item.tempoDeGravacao = 5;
        // One name for each line of the dialogue in texto, in the same order; the second, with
        // "-A-", falls on the "(you)" line.
        item.nomeTodosSonsPlay = [$"{sigla}-L{N(licao)}-A2-B1", $"{sigla}-L{N(licao)}-A2-A-B2*", $"{sigla}-L{N(licao)}-A2-B3"];

        a.Label("instrucao2b", "Choose the right words", 20, Paleta.AzulMarinho).Owner.At(-200, 20, 700, 34);
        var painel = a.Group("PanelDropDown").At(-150, -120, 320, 200);
        painel.Column(12);
        var conjunto = a.Add<AtividadeCheck>();
        conjunto.valor = Pagina(sigla, licao, 2);
        conjunto.atividade = PrefixoDropdowns(sigla, licao);
        conjunto.PanelDropDown = painel;
        // The spread makes a new collection for each page, so a change to one page's choices
        // cannot reach the shared static array.
        conjunto.Opcoes = [.. Opcoes];
        conjunto.respostasCertas = [.. Certas];
        a.BotaoTraduzido("btConferir", TextosDoLab.Conferir, Paleta.Verde, 20).At(250, -80, 160, 56)
            .OnClick.AddListener(conjunto.TestarAcerto, nameof(AtividadeCheck.TestarAcerto));
        a.BotaoTraduzido("btLimpar", TextosDoLab.Limpar, Paleta.Cinza, 20).At(250, -150, 160, 56)
            .OnClick.AddListener(conjunto.Clear, nameof(AtividadeCheck.Clear));
    }

    private static void Atividade3(SceneObject a, string sigla, int licao)
    {
        a.Label("instrucao3", "True or false? Tap T/F", 20, Paleta.AzulMarinho).Owner.At(-200, 230, 700, 34);
        var painel = a.Group("PanelTF").At(0, 110, 1000, 180);
        painel.Column(8);
        var tf = a.Add<AtividadeTrueFalse>();
        tf.valor = Pagina(sigla, licao, 3);
        tf.atividade = PrefixoVerdadeiroFalso(sigla, licao);
        // The same parity as in PrefixoVerdadeiroFalso: lesson 1 pairs TF_tipo1 with the Y prefix,
        // lesson 2 TF_tipo2 with B.
        tf.tipoTF_selecionado = licao % 2 == 1 ? AtividadeTrueFalse.tipoTF.TF_tipo1 : AtividadeTrueFalse.tipoTF.TF_tipo2;
        tf.PanelTF = painel;
        tf.textos = ["The school is big.", "Tom likes junk food.", "It's sunny today."];

        var lista = a.Group("listaDropdowns").At(-250, -130, 320, 120);
        var layout = lista.Column(10);
        var conjunto = a.Add<AtividadeCheck2>();
        // The statements above use this same page key, so only the atividade prefixes tell the two
        // sets of answers apart.
        conjunto.valor = Pagina(sigla, licao, 3);
        conjunto.atividade = PrefixoDropdownsDaPagina(sigla, licao);
        conjunto.Opcoes = [.. Opcoes];
        // One answer for each dropdown made by the loop below, in that order. The text of the key
        // panel repeats them by hand, so a change here needs one there and perhaps in the loop's
        // count.
        conjunto.respostasCertas = ["cat", "café"];
        for (int i = 0; i < 2; i++)
        {
            var d = a.Game.Resources.Instantiate(LabScreens.TemplateDropdown, lista);
            // The placed dropdowns save through the twin that leaves the deadlock report unmarked.
            var velho = d.Get<DropDownLab>()!;
            var novo = d.Add<DropDownLab2>();
            // The new component takes over the references to the same visible parts, copied before
            // the old component is destroyed.
            novo.dropdown = velho.dropdown;
            novo.palavraText = velho.palavraText;
            novo.textoText = velho.textoText;
            a.Game.Destroy(velho);
            conjunto.todosDropdown.Add(d);
        }
        a.BotaoTraduzido("btConferir3", TextosDoLab.Conferir, Paleta.Verde, 20).At(100, -100, 160, 56)
            .OnClick.AddListener(conjunto.TestarAcerto, nameof(AtividadeCheck2.TestarAcerto));
        // Starts hidden; the key button shows and hides it through the switch component set up
        // below.
        var chave = a.Panel("chaveAtividade3", Paleta.FaixaPergunta, active: false).At(380, -160, 360, 80);
        chave.Label("textoChave3", "1: cat   2: café", 20, Paleta.AzulMarinho).Owner.Stretch();
        var alterna = a.Add<SetActive_Switch_Chave>();
        alterna.Target = chave;
        alterna.vertical_layout_group = layout;
        a.BotaoTraduzido("btChave3", TextosDoLab.Chave, Paleta.Laranja, 20).At(380, -80, 160, 56)
            .OnClick.AddListener(alterna.AlternarSetActive, nameof(SetActive_Switch_Chave.AlternarSetActive));
    }

    /// <summary>The name of the picture item's model clip; the item records as the same with "-A-" before the letter.</summary>
    public static string SomDaFigura(string sigla, int licao) => PGOCT_1_GROUP.NomeDoSom(sigla, licao, 4, "B", 1);

    private static void Atividade4(SceneObject a, string sigla, int licao)
    {
        a.Label("instrucao4", "Look, listen and describe the picture", 20, Paleta.AzulMarinho).Owner.At(-200, 230, 700, 34);
        var o = a.Game.Resources.Instantiate(LabScreens.TemplateItemComFigura, a);
        o.Name = "PGOCTI1";
        o.At(0, -60, ModelosDoLab.LarguraItem / 2 - 10, ModelosDoLab.AlturaItem + 56);
        var item = o.Get<PGOCTI_1>()!;
        item.temBotaoPlay = item.temBotaoGravar = item.temBotaoOuvir = item.temBotaoChave = item.temTexto = item.temImagem = true;
        item.nomeSomPlay = SomDaFigura(sigla, licao);
        item.nomeAtividade = PGOCT_1_GROUP.NomeDoItem(sigla, licao, 4, "B", 1);
        item.texto = "What is in the picture?";
        item.textoChaveResposta = $"A picture of lesson {N(licao)}";
        item.tempoDeGravacao = 5;
        // The picture shares the model clip's name, with ".png" added, while activity 1 builds its
        // picture name from volume and lesson directly.
        item.URL_imagem = SomDaFigura(sigla, licao) + ".png";
    }
}
