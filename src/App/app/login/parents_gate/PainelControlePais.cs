using System.Globalization;
using System.Numerics;
using App.Common;
using Engine;
using Engine.Audio;
using Engine.UI;
using App.Common.Language;
using App.Common.Keyboard;

namespace App.Main.Login.ParentsGate;

/// <summary>The parents' gate of the login scene: a dimmed screen with the spelled digits and ten digit buttons.</summary>
public static class PainelControlePais
{
    public const string SomErro = "Sons/erroControlePais";

    /// <summary>Builds the gate in <paramref name="janelas"/>; the form it leads to is <paramref name="acoes"/>'s.</summary>
    public static URLCodigo Monta(SceneBuilder scene, SceneObject janelas, AcoesMenu acoes)
    {
        var recursos = scene.Game.Resources;
        if (!recursos.Has(SomErro)) recursos.Register(SomErro, AudioClip.Placeholder("erroControlePais", 0.5f, "(som de erro)"));
        var dono = scene.Object(nameof(URLCodigo));
        var portao = dono.Add<URLCodigo>();
        dono.Add<AudioSource>().Clip = recursos.LoadClip(SomErro);

        var tela = janelas.Blocker("telaControlePais", 0.6f);
        var painel = ArteConta.NovoCartao(tela, "painelCodigo", 800, 620);
        painel.LocalScale = Vector3.Zero;

        var adultos = ArteConta.NovoTitulo(painel, "txtAdultos", "", 250, 700, 48);
        var selecione = painel.Label("txtSelecione", "", 30);
        selecione.Owner.At(0, 190, 700, 44);
        var numeros = painel.Label("textoNumeros", "", 40, new Color(0.85f, 0.35f, 0.10f));
        numeros.Style = FontStyle.Bold;
        numeros.Owner.At(0, 135, 740, 60);

        var botoes = new List<Button>();
        for (int d = 0; d <= 9; d++)
        {
            float x = -280 + (d % 5) * 140;
            float y = d < 5 ? 20 : -105;
            var b = ArteConta.NovoBotao(painel, "clicaNumeros_" + d.ToString(CultureInfo.InvariantCulture),
                d.ToString(CultureInfo.InvariantCulture), x, y, 116, 104, new Color(0.25f, 0.50f, 0.88f), 48);
            b.OnClick.AddListener(portao.clicaNumeros, b.Owner, "clicaNumeros(" + b.Owner.Name + ")");
            botoes.Add(b);
        }

        var marcadores = new SceneObject[3];
        for (int i = 0; i < marcadores.Length; i++)
        {
            var m = painel.Image("btsBrancos_" + i.ToString(CultureInfo.InvariantCulture),
                Sprite.Placeholder("btsBrancos", 128, 116, "", new Color(1f, 1f, 1f, 0.45f)));
            m.RaycastTarget = false;
            m.Owner.At(URLCodigo.MarcadorGuardado.X, URLCodigo.MarcadorGuardado.Y, 128, 116);
            var ordem = m.Owner.Label("Ordem", (i + 1).ToString(CultureInfo.InvariantCulture), 26, new Color(0.10f, 0.20f, 0.45f));
            ordem.Style = FontStyle.Bold;
            ordem.RaycastTarget = false;
            ordem.Owner.Anchor(new Vector2(0, 1), new Vector2(0, 1)).At(22, -20, 36, 36);
            marcadores[i] = m.Owner;
        }

        // Closing the gate returns to the wizard's first panel.
        var voltar = ArteConta.NovoBotao(painel, "AbrirOuFecharPnlCriarConta2_false", "", 0, -240, 240, 64, ArteConta.Voltar);
        Dialogo.Traduz(ArteConta.TextoDe(voltar)!, "Voltar", "Back", "Volver");
        voltar.OnClick.AddListener(acoes.AbrirOuFecharPnlCriarConta2, false, "AbrirOuFecharPnlCriarConta2(false)");
        voltar.Owner.Add<VoltarComEsc>();
        tela.SetActive(false);

        portao.telaControlePais = tela;
        portao.painelCodigo = painel;
        portao.txtAdultos = adultos;
        portao.txtSelecione = selecione;
        portao.textoNumeros = numeros;
        portao.btsBrancos = marcadores;
        portao.scriptAcoesMenu = acoes;
        acoes.scriptTelaPais = portao;
        return portao;
    }
}
