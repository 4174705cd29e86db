/*
 * Assembles the parents' gate as scene objects and hands back the URLCodigo that runs it. Monta is
 * called once per scene build: it makes the controller first, since the digit buttons bind to it,
 * then the card's contents, and last fills the controller's fields. From then on URLCodigo shows,
 * scales and hides what was built here, and AcoesMenu and URLCodigo hold references to each other.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Main.Login.ParentsGate;

/// <summary>The parents' gate of the login scene: a dimmed screen with the spelled digits and ten digit buttons.</summary>
public static class PainelControlePais
{
    public const string SomErro = "Sons/erroControlePais";

    /// <summary>Builds the gate in <paramref name="janelas"/>; the form it leads to is <paramref name="acoes"/>'s.</summary>
    public static URLCodigo Monta(SceneBuilder scene, SceneObject janelas, AcoesMenu acoes)
    {
        var recursos = scene.Game.Resources;
        // Registers the placeholder only when no clip has this key, so a sound registered earlier
        // is kept.
        if (!recursos.Has(SomErro)) recursos.Register(SomErro, AudioClip.Placeholder("erroControlePais", 0.5f, "(som de erro)"));
        var dono = scene.Object(nameof(URLCodigo));
        var portao = dono.Add<URLCodigo>();
        // The source must sit on the controller's own object, because URLCodigo plays the error
        // through Owner.Get.
        dono.Add<AudioSource>().Clip = recursos.LoadClip(SomErro);

        var aviso = Aviso.Monta(janelas, "telaControlePais", 0.6f, "painelCodigo", 800, 620, Color.White);
        var tela = aviso.Tela;
        var painel = aviso.Cartao;
        // The card starts at scale zero because URLCodigo only animates towards a target: one to
        // open, zero to close. At full size the first opening would show no growth.
        painel.LocalScale = Vector3.Zero;

        // The three labels start empty; URLCodigo writes them at each opening, in the language
        // then set.
        var adultos = ArteConta.NovoTitulo(painel, "txtAdultos", "", 250, 700, 48);
        var selecione = painel.Label("txtSelecione", "", 30);
        selecione.Owner.At(0, 190, 700, 44);
        var numeros = painel.Label("textoNumeros", "", 40, Paleta.Destaque);
        numeros.Style = FontStyle.Bold;
        numeros.Owner.At(0, 135, 740, 60);

        var botoes = new List<Button>();
        for (int d = 0; d <= 9; d++)
        {
            // Two rows of five, 140 apart. Digit 7 gives 7 % 5 = 2, so x = -280 + 280 = 0 and y =
            // -105, right below digit 2.
            float x = -280 + (d % 5) * 140;
            float y = d < 5 ? 20 : -105;
            // The name must end in the digit, since clicaNumeros reads the last character of the
            // tapped object's name.
            var b = ArteConta.NovoBotao(painel, "clicaNumeros_" + d.ToString(CultureInfo.InvariantCulture),
                d.ToString(CultureInfo.InvariantCulture), x, y, 116, 104, Paleta.TeclaPortao, 48);
            b.OnClick.AddListener(portao.clicaNumeros, b.Owner, "clicaNumeros(" + b.Owner.Name + ")");
            botoes.Add(b);
        }

        // One marker per digit asked. With fewer than three, clicaNumeros would stop at the
        // array's end and never reach its comparison.
        var marcadores = new SceneObject[3];
        for (int i = 0; i < marcadores.Length; i++)
        {
            var m = painel.Image("btsBrancos_" + i.ToString(CultureInfo.InvariantCulture),
                Sprite.Placeholder("btsBrancos", 128, 116, "", Paleta.Marcador));
            // A marker is moved onto the tapped button, so it must not catch the pointer meant for
            // the button.
            m.RaycastTarget = false;
            m.Owner.At(URLCodigo.MarcadorGuardado.X, URLCodigo.MarcadorGuardado.Y, 128, 116);
            var ordem = m.Owner.Label("Ordem", (i + 1).ToString(CultureInfo.InvariantCulture), 26, Paleta.TextoMarcador);
            ordem.Style = FontStyle.Bold;
            ordem.RaycastTarget = false;
            ordem.Owner.Anchor(new Vector2(0, 1), new Vector2(0, 1)).At(22, -20, 36, 36);
            marcadores[i] = m.Owner;
        }

        // Closing the gate returns to the wizard's first panel.
        var voltar = ArteConta.NovoBotao(painel, "AbrirOuFecharPnlCriarConta2_false", Rotulos.Voltar, 0, -240, 240, 64, Paleta.CinzaConta).ComEsc();
        voltar.OnClick.AddListener(acoes.AbrirOuFecharPnlCriarConta2, false, "AbrirOuFecharPnlCriarConta2(false)");

        // These fields have no usable defaults, so they must be set before the gate is first
        // opened.
        portao.telaControlePais = tela;
        portao.painelCodigo = painel;
        portao.txtAdultos = adultos;
        portao.txtSelecione = selecione;
        portao.textoNumeros = numeros;
        portao.btsBrancos = marcadores;
        portao.scriptAcoesMenu = acoes;
        // The back link lets the wizard see that the gate is open and close it before going back
        // to its first panel.
        acoes.scriptTelaPais = portao;
        return portao;
    }
}
