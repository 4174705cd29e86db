using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Common.SceneKit;

/// <summary>
/// A notice: a blocker that dims the screen and keeps taps off it, and on it a card with the
/// notice's text and buttons. Hidden until shown, unless made showing.
/// </summary>
public sealed class Aviso
{
    private Aviso(SceneObject tela, SceneObject cartao)
    {
        Tela = tela;
        Cartao = cartao;
    }

    /// <summary>The blocker; showing it shows the notice.</summary>
    public SceneObject Tela { get; }
    public SceneObject Cartao { get; }

    /// <summary>A notice on a rounded card of a colour.</summary>
    public static Aviso Monta(SceneObject parent, string nome, float escurece, string cartao, float largura, float altura, Color cor,
        bool ativo = false)
    {
        var tela = parent.Blocker(nome, escurece, ativo);
        return new Aviso(tela, tela.Cartao(cartao, largura, altura, cor));
    }

    /// <summary>A notice on a flat box of the panels' colour.</summary>
    public static Aviso MontaEmCaixa(SceneObject parent, string nome, float escurece, string caixa, float largura, float altura,
        bool ativo = false)
    {
        var tela = parent.Blocker(nome, escurece, ativo);
        var fundo = tela.Image(caixa, null, Ui.PanelColor);
        fundo.Owner.At(0, 0, largura, altura);
        return new Aviso(tela, fundo.Owner);
    }

    /// <summary>The notice's text in the current language.</summary>
    public Label Texto(string nome, Texto3 texto, float y, float largura, float altura, int tamanho) =>
        Cartao.TextoTraduzido(nome, texto, tamanho).At(0, y, largura, altura);

    /// <summary>A text the screen's code fills in.</summary>
    public Label Texto(string nome, string texto, float y, float largura, float altura, int tamanho)
    {
        var label = Cartao.Label(nome, texto, tamanho);
        label.Owner.At(0, y, largura, altura);
        return label;
    }

    /// <summary>A button captioned in the current language.</summary>
    public Button Botao(string nome, Texto3 rotulo, float x, float y, float largura, float altura, Color? cor = null, int tamanho = 26) =>
        Cartao.BotaoTraduzido(nome, rotulo, cor, tamanho).At(x, y, largura, altura);

    /// <summary>A button with one caption in every language.</summary>
    public Button Botao(string nome, string rotulo, float x, float y, float largura, float altura, Color? cor = null, int tamanho = 26) =>
        Cartao.Button(nome, rotulo, color: cor, fontSize: tamanho).At(x, y, largura, altura);

    /// <summary>Binds the button to hide the notice, under the button's own name.</summary>
    public Button Fecha(Button botao)
    {
        botao.OnClick.AddListener(() => Tela.SetActive(false), botao.Name);
        return botao;
    }

    /// <summary>"OK", centred under the text, that hides the notice.</summary>
    public Button Ok(string nome, float y, float largura, float altura, int tamanho = 26) =>
        Fecha(Botao(nome, "OK", 0, y, largura, altura, tamanho: tamanho));
}
