using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Common.SceneKit;

/// <summary>Texts that follow the language.</summary>
public static class Textos
{
    /// <summary>A text in the current language; it starts in Portuguese.</summary>
    public static Label TextoTraduzido(this SceneObject parent, string nome, Texto3 texto, int tamanho = 24, Color? cor = null,
        bool negrito = false, TextAnchor alinha = TextAnchor.MiddleCenter)
    {
        var label = parent.Label(nome, "", tamanho, cor, alinha);
        if (negrito) label.Style = FontStyle.Bold;
        Dialogo.Traduz(label, texto.Portugues, texto.Ingles, texto.Espanhol);
        return label;
    }
}
