/*
 * Builds the ranking screen under a given root and hands its parts to a retornaInfo component.
 * Monta adds that component first, because the later steps store dropdowns, labels, list and
 * overlay in its fields. Coluna places both header and row cells from the same two arrays, which
 * keeps them aligned. Linha is only stored here, as the builder for a row.
 */
using System.Numerics;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.MessagesReports.Rankings;

/// <summary>
/// The screen template "Rank": the three dropdowns with their labels (scope, class, book), the
/// column headers, the rows under "mostraInfo" and the loading overlay. Texts start in Portuguese.
/// </summary>
public static class CenaRank
{
    public const string Nome = "Rank";
    private const float LarguraLinha = 1100;
    /// <summary>
    /// Read with Larguras by the same index: position, name, school, points. A further column needs
    /// an entry in both arrays, a header text and a higher loop limit in Linha.
    /// </summary>
    private static readonly float[] Colunas = [-480, -170, 230, 470];
    private static readonly float[] Larguras = [110, 480, 330, 140];

    public static void Monta(SceneObject root)
    {
        var canvas = root.Game.CreateObject("Canvas" + Nome, root, isInterface: true);
        canvas.Add<Canvas>().SortOrder = 50;
        var r = canvas.Add<retornaInfo>();
        r.RankObject = root;
        var fundo = canvas.Panel("Fundo" + Nome, Paleta.AzulGelo);

        r.labelsDropDown.Add(Rotulo(fundo, "RotuloEscopo", TextosRank.RotuloNacional.Portugues, -400));
        // Option order matters: PedidoRanking.Escolhe takes scope 0 as national and any other
        // value as the school.
        r.dropPais = Lista(fundo, nameof(retornaInfo.dropPais), -400, TextosRank.Nacional.Portugues, TextosRank.MinhaEscola.Portugues);
        r.labelsDropDown.Add(Rotulo(fundo, "RotuloClasse", TextosRank.Classe.Portugues, 0));
        // Starts with the caption as its one option, at index 0, which PedidoRanking.Escolhe reads
        // as no class chosen.
        r.dropClasse = Lista(fundo, nameof(retornaInfo.dropClasse), 0, TextosRank.Classe.Portugues);
        r.labelsDropDown.Add(Rotulo(fundo, "RotuloLivro", TextosRank.Livro.Portugues, 400));
        r.dropLivros = Lista(fundo, nameof(retornaInfo.dropLivros), 400, TextosRank.Livros);
        // Runs after all three fields are set; a change in any dropdown calls the same handler.
        foreach (var d in new[] { r.dropPais, r.dropClasse, r.dropLivros }) d.OnValueChanged.AddListener(r.destruirRank, nameof(retornaInfo.destruirRank));

        var topo = fundo.Image("CabecalhoRank", null, Paleta.AzulMarinho);
        topo.Owner.At(0, 150, LarguraLinha, 44);
        // Same order as Colunas, since the index in the Select below picks each cell's place and
        // width.
        var cabecalhos = new[] { TextosRank.Posicao.Portugues, TextosRank.Nome.Portugues, TextosRank.Escola.Portugues, TextosRank.Pontos.Portugues };
        var rotulos = cabecalhos.Select((t, i) => Coluna(topo.Owner, "Cabecalho" + i, t, i, Color.White, bold: true)).ToArray();
        r.rotuloNome = rotulos[1];
        r.rotuloEscola = rotulos[2];

        var lista = fundo.ScrollView("ListaRank");
        lista.Owner.At(0, -150, LarguraLinha + 30, 540);
        // Takes its name from the retornaInfo constant, so the two cannot drift apart.
        lista.Content!.Name = retornaInfo.Conteudo;
        lista.Content.Column(spacing: 0, fitHeight: true);
        r.mostraInfo = lista.Content;
        // Stored, not called: no row exists when Monta returns.
        r.infos = Linha;

        r.txtAvisoRank = fundo.Label(nameof(retornaInfo.txtAvisoRank), "", 24, Paleta.TextoAlerta);
        r.txtAvisoRank.Owner.At(0, 40, 900, 80);

        r.TelaLoading = TelaDeCarregamento.Monta(canvas, nameof(retornaInfo.TelaLoading), 0.35f, nomeDoTexto: "TxtCarregandoRank", tamanho: 36);
        var barra = canvas.Image("BarraRank", null, Paleta.Laranja);
        barra.Owner.PresoAoTopo(80);
        var titulo = barra.Owner.Label("TituloRank", TextosRank.Titulo.Portugues, 38, Color.White);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.Stretch(120, 0, 120, 0);
        var fecha = barra.Owner.Button(nameof(retornaInfo.FecharRank), "X", color: Paleta.FecharTela, fontSize: 34).ComEsc();
        // Anchored to the middle of the bar's right edge, so the negative x moves the button
        // inwards.
        fecha.Owner.Anchor(new Vector2(1, 0.5f), new Vector2(1, 0.5f)).At(-50, 0, 70, 64);
        fecha.OnClick.AddListener(r.FecharRank, nameof(retornaInfo.FecharRank));
    }

    private static Label Rotulo(SceneObject pai, string nome, string texto, float x)
    {
        var l = pai.Label(nome, texto, 20, Paleta.AzulTitulo, TextAnchor.MiddleLeft);
        l.Owner.At(x, 260, 360, 30);
        return l;
    }

    private static Dropdown Lista(SceneObject pai, string nome, float x, params string[] opcoes)
    {
        var d = pai.Dropdown(nome, opcoes);
        d.Owner.At(x, 220, 360, 52);
        return d;
    }

    private static Label Coluna(SceneObject linha, string nome, string texto, int i, Color cor, bool bold = false)
    {
        // Name and school align left; position and points are centred.
        var l = linha.Label(nome, texto, 24, cor, i == 1 || i == 2 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        if (bold) l.Style = FontStyle.Bold;
        l.Owner.At(Colunas[i], 0, Larguras[i], 40);
        return l;
    }

    /// <summary>One row: its background, then position, name, school and points.</summary>
    private static void Linha(SceneObject raiz)
    {
        raiz.SetSize(LarguraLinha, 50);
        raiz.Add<Image>().Color = Color.White;
        // Repeats the height given to SetSize; change both together.
        raiz.Add<LayoutElement>().PreferredHeight = 50;
        // Cells start empty, named "Coluna0" to "Coluna3", in the field order of the tuples from
        // PedidoRanking.Linhas.
        for (int i = 0; i < 4; i++) Coluna(raiz, "Coluna" + i, "", i, Ui.TextColor);
    }
}
