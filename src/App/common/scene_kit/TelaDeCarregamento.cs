using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Common.SceneKit;

/// <summary>The loading overlay: a blocker with one line in the middle, "Carregando..." unless told otherwise.</summary>
public static class TelaDeCarregamento
{
    public const string Texto = "TxtCarregando";

    /// <summary>The overlay, hidden; its line is named <paramref name="nomeDoTexto"/>.</summary>
    public static SceneObject Monta(SceneObject parent, string nome, float escurece, Texto3? texto = null, string nomeDoTexto = Texto,
        int tamanho = 40, float largura = 600)
    {
        var tela = parent.Blocker(nome, escurece);
        tela.TextoTraduzido(nomeDoTexto, texto ?? Rotulos.Carregando, tamanho, Color.White).At(0, 0, largura, 70);
        return tela;
    }
}
