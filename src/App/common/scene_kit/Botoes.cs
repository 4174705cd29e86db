using App.Common.Keyboard;
using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Common.SceneKit;

/// <summary>Buttons whose caption follows the language, and the way to a button's caption.</summary>
public static class Botoes
{
    /// <summary>A button captioned in the current language; its caption starts in Portuguese.</summary>
    public static Button BotaoTraduzido(this SceneObject parent, string nome, Texto3 rotulo, Color? cor = null, int tamanho = 26)
    {
        var botao = parent.Button(nome, "", color: cor, fontSize: tamanho);
        Dialogo.Traduz(TextoDe(botao), rotulo.Portugues, rotulo.Ingles, rotulo.Espanhol);
        return botao;
    }

    /// <summary>A screen's way back: "Voltar" in the current language, pressed by Esc too.</summary>
    public static Button BotaoVoltar(this SceneObject parent, string nome, Color? cor = null, int tamanho = 26) =>
        parent.BotaoTraduzido(nome, Rotulos.Voltar, cor, tamanho).ComEsc();

    /// <summary>Lets Esc press the button while it is the one on top, as the screens' ways back are.</summary>
    public static Button ComEsc(this Button botao)
    {
        botao.Owner.Add<VoltarComEsc>();
        return botao;
    }

    /// <summary>Makes a template's root a button of a size, its face a flat colour (a list row, a thumbnail).</summary>
    public static Button ComoBotao(this SceneObject raiz, float largura, float altura, Color cor)
    {
        raiz.SetSize(largura, altura);
        var fundo = raiz.Add<Image>();
        fundo.Color = cor;
        var botao = raiz.Add<Button>();
        botao.TargetGraphic = fundo;
        return botao;
    }

    /// <summary>The caption a button was made with.</summary>
    public static Label TextoDe(Button botao) =>
        botao.Owner.Find("Text")?.Get<Label>() ?? throw new InvalidOperationException(botao.Name + " was made with no caption");
}
