using Engine;
using Engine.UI;

namespace App.Main.Login;

/// <summary>
/// The placeholder look of the account panels of the login scene: white cards, bold titles,
/// labelled fields with their alert line, and buttons in three kinds.
/// </summary>
internal static class ArteConta
{
    public static readonly Color Cartao = new(1f, 1f, 1f);
    public static readonly Color Titulo = new(0.16f, 0.30f, 0.62f);
    public static readonly Color TextoAlerta = new(0.72f, 0.10f, 0.10f);
    public static readonly Color Principal = new(0.30f, 0.68f, 0.36f);
    public static readonly Color Secundario = new(0.88f, 0.91f, 0.98f);
    public static readonly Color Voltar = new(0.55f, 0.58f, 0.66f);
    public static readonly Color Borda = new(0.80f, 0.84f, 0.92f);

    /// <summary>A white card centred on its parent.</summary>
    public static SceneObject NovoCartao(SceneObject parent, string name, float largura, float altura, float y = 0)
    {
        var img = parent.Image(name, Sprite.Placeholder(name, largura, altura, "", Cartao));
        img.Owner.At(0, y, largura, altura);
        return img.Owner;
    }

    public static Label NovoTitulo(SceneObject parent, string name, string texto, float y, float largura = 900, int tamanho = 40)
    {
        var l = parent.Label(name, texto, tamanho, Titulo);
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
        var l = parent.Label(name, "", 20, TextoAlerta, TextAnchor.MiddleLeft);
        l.Owner.At(x, y, largura, altura);
        return l;
    }

    public static Button NovoBotao(SceneObject parent, string name, string texto, float x, float y, float largura, float altura,
        Color? cor = null, int tamanho = 28, bool textoEscuro = false)
    {
        var b = parent.Button(name, texto, color: cor ?? Principal, fontSize: tamanho);
        b.At(x, y, largura, altura);
        if (textoEscuro && TextoDe(b) is { } l) l.Color = Ui.TextColor;
        return b;
    }

    public static Label? TextoDe(Button b) => b.Owner.Find("Text")?.Get<Label>();
}
