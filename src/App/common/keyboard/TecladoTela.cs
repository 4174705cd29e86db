using System.Globalization;
using Engine;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Common.Keyboard;

/// <summary>
/// Builds the on-screen keyboard and rows of letter boxes for the screens that ask a child to
/// spell a word. Placeholder art, sized for a 1280x720 screen.
/// </summary>
public static class TecladoTela
{
    private static readonly string[] Linhas = ["0123456789", "qwertyuiop", "asdfghjkl", "zxcvbnm"];

    /// <summary>
    /// The keyboard panel "Teclado": a collapsed button "Tecladinho" and the full keyboard
    /// "Tecladao" with the keys "t0" to "t35" and the four special keys.
    /// </summary>
    public static TecladoFuncoes Monta(SceneObject parent, float y = -200)
    {
        var painel = parent.Group("Teclado");
        var funcoes = painel.Add<TecladoFuncoes>();

        var tecladinho = painel.Button("Tecladinho", "Teclado", color: Paleta.FundoTeclado, fontSize: 24);
        tecladinho.Owner.At(520, y - 80, 180, 60);
        tecladinho.OnClick.AddListener(funcoes.ClicouKey, nameof(TecladoFuncoes.ClicouKey));

        var tecladao = painel.Button("Tecladao", null, color: Paleta.FundoTeclado);
        tecladao.Owner.At(0, y, 1000, 330);
        tecladao.OnClick.AddListener(funcoes.ClicouFundao, nameof(TecladoFuncoes.ClicouFundao));
        tecladao.Owner.SetActive(false);

        int indice = 0;
        for (int linha = 0; linha < Linhas.Length; linha++)
        {
            var teclas = Linhas[linha];
            float x0 = -(teclas.Length - 1) * 45f - (linha == 3 ? 60 : 0);
            for (int i = 0; i < teclas.Length; i++)
            {
                var nome = "t" + indice.ToString(CultureInfo.InvariantCulture);
                Tecla(tecladao.Owner, funcoes, nome, teclas[i].ToString(), x0 + i * 90, 120 - linha * 66, 80, Paleta.Tecla);
                indice++;
            }
        }
        Tecla(tecladao.Owner, funcoes, "teclaMaiusculas", TecladoFuncoes.Maiusculas, -420, -78, 100, Paleta.TeclaEspecial);
        Tecla(tecladao.Owner, funcoes, "teclaApaga", TecladoFuncoes.Apagar, 340, -78, 120, Paleta.TeclaEspecial);
        Tecla(tecladao.Owner, funcoes, "teclaEspaco", TecladoFuncoes.Espaco, 0, -135, 360, Paleta.Tecla, altura: 36);
        Tecla(tecladao.Owner, funcoes, "teclaFecha", TecladoFuncoes.Fechar, 450, -135, 80, Paleta.TeclaEspecial, altura: 36);

        funcoes.Tecladinho = tecladinho.Owner;
        funcoes.Tecladao = tecladao.Owner;
        funcoes.AdicionaTeclas(true);
        return funcoes;
    }

    /// <summary>
    /// One word's row of one-letter boxes under their own parent, numbered from <paramref name="primeira"/>;
    /// each shows "_" and carries a <see cref="PulaInput"/>.
    /// </summary>
    public static IReadOnlyList<InputField> CaixasDeLetras(SceneObject parent, string palavra, int primeira, int quantas,
        float y = 100)
    {
        var grupo = parent.Group(palavra);
        var caixas = new List<InputField>();
        float x0 = -(quantas - 1) * 45f;
        for (int i = 0; i < quantas; i++)
        {
            var caixa = grupo.InputField((primeira + i).ToString(CultureInfo.InvariantCulture), fontSize: 40);
            caixa.At(x0 + i * 90, y, 76, 84);
            caixa.CharacterLimit = 1;
            caixa.Text = PulaInput.Vazio;
            if (caixa.TextComponent is { } texto) texto.Alignment = TextAnchor.MiddleCenter;
            caixa.Owner.Add<PulaInput>();
            caixas.Add(caixa);
        }
        return caixas;
    }

    private static void Tecla(SceneObject parent, TecladoFuncoes funcoes, string nome, string legenda, float x, float y,
        float largura, Color cor, float altura = 58)
    {
        var tecla = parent.Button(nome, legenda, color: cor, fontSize: 28);
        tecla.Owner.At(x, y, largura, altura);
        Botoes.TextoDe(tecla).Color = Ui.TextColor;
        tecla.OnClick.AddListener(funcoes.ClicouTecla, tecla.Owner, nameof(TecladoFuncoes.ClicouTecla) + "(" + nome + ")");
    }
}
