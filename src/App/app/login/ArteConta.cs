using App.Common.Language;
using App.Common.SceneKit;
using Engine;
using Engine.UI;

namespace App.Main.Login;

/// <summary>
/// The form pieces of the account panels of the login scene, over the scene kit's cards and
/// colours: bold titles, texts, labelled fields with their alert line, and their buttons.
/// </summary>
internal static class ArteConta
{
    public static Label NovoTitulo(SceneObject parent, string name, string texto, float y, float largura = 900, int tamanho = 40)
    {
        var l = parent.Label(name, texto, tamanho, Paleta.AzulTitulo);
        l.Style = FontStyle.Bold;
        l.Owner.At(0, y, largura, tamanho * 1.5f);
        return l;
    }

    public static Label NovoTexto(SceneObject parent, string name, string texto, float y, float largura, float altura, int tamanho = 26)
    {
        var l = parent.Label(name, texto, tamanho);
        l.Owner.At(0, y, largura, altura);
        return l;
    }

    /// <summary>A field with its caption above; the field's background is the colour the checks paint.</summary>
    public static InputField NovoCampo(SceneObject parent, string name, string legenda, float x, float y, float largura = 460,
        bool senha = false, InputContentType? tipo = null, string dica = "")
    {
        var cap = parent.Label("Legenda_" + name, legenda, 22, Ui.TextColor, TextAnchor.MiddleLeft);
        cap.Style = FontStyle.Bold;
        cap.Owner.At(x, y + 46, largura, 32);
        var campo = parent.InputField(name, dica, senha, tipo, fontSize: 26);
        campo.At(x, y, largura, 56);
        return campo;
    }

    /// <summary>The red line under a field that tells what is wrong with it.</summary>
    public static Label NovoAlerta(SceneObject parent, string name, float x, float y, float largura = 460, float altura = 32)
    {
        var l = parent.Label(name, "", 20, Paleta.TextoAlerta, TextAnchor.MiddleLeft);
        l.Owner.At(x, y, largura, altura);
        return l;
    }

    /// <summary>A strip, hidden at first, that shows one alert line on its own background.</summary>
    public static SceneObject NovaFaixaDeAlerta(SceneObject parent, string name, float y, float largura, float altura,
        Color fundo, Color texto, int tamanho)
    {
        var faixa = parent.Figura(name, 0, y, largura, altura, fundo).Owner;
        faixa.Label("Text", "", tamanho, texto).Owner.Stretch(10, 2, 10, 2);
        faixa.SetActive(false);
        return faixa;
    }

    /// <summary>A button of one caption (the wizard speaks Portuguese only), green unless told.</summary>
    public static Button NovoBotao(SceneObject parent, string name, string texto, float x, float y, float largura, float altura,
        Color? cor = null, int tamanho = 28, bool textoEscuro = false)
    {
        var b = parent.Button(name, texto, color: cor ?? Paleta.Verde, fontSize: tamanho);
        b.At(x, y, largura, altura);
        if (textoEscuro) Botoes.TextoDe(b).Color = Ui.TextColor;
        return b;
    }

    /// <summary>A button captioned in the current language, green unless told.</summary>
    public static Button NovoBotao(SceneObject parent, string name, Texto3 texto, float x, float y, float largura, float altura,
        Color? cor = null) =>
        parent.BotaoTraduzido(name, texto, cor ?? Paleta.Verde, 28).At(x, y, largura, altura);
}
