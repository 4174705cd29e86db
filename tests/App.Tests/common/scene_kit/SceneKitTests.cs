/*
 * Builds notices, a loading overlay and a progress bar on a playground canvas and meets them
 * through the game driver, by the names of their objects. Pieces are put together first and the
 * canvas is spawned afterwards; only then are texts read or taps sent. The language test works
 * through the static label language, which other code shares, so it restores the default when it
 * ends.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Common.SceneKit;

/// <summary>The scene kit's pieces as a child meets them: notices in the chosen language, the blocker they put up, a growing bar.</summary>
public sealed class SceneKitTests
{
    private static readonly Texto3 Aviso3 = new("Sem livro", "No book", "Sin libro");
    private static readonly Texto3 Botao3 = new("Tentar", "Try", "Intentar");

    [Theory]
    [InlineData(Idiomas.Portugues, "Sem livro", "Tentar", "Carregando...")]
    [InlineData(Idiomas.Ingles, "No book", "Try", "Loading...")]
    [InlineData(Idiomas.Espanhol, "Sin libro", "Intentar", "Cargando...")]
    public void A_notice_and_the_loading_overlay_speak_the_chosen_language(int idioma, string texto, string botao, string carregando)
    {
        // Every text is handed over in three languages at once, and the choice is made later from
        // the current label language.
        var p = new Playground();
        var aviso = Aviso.Monta(p.Canvas, "Aviso", 0.5f, "Cartao", 600, 300, Paleta.Cartao, ativo: true);
        aviso.Texto("TxtAviso", Aviso3, 40, 560, 150, 30);
        aviso.Botao("BtnTentar", Botao3, 0, -95, 220, 64);
        TelaDeCarregamento.Monta(p.Canvas, "TelaLoad", 0.5f).SetActive(true);
        p.Game.Spawn(p.Canvas);
        try
        {
            // The language is set after the canvas is spawned, and the steps give the labels
            // frames in which to take it up.
            DLgs.SetaIdioma(idioma);
            p.Host.Step(2);

            var driver = new GameDriver(p.Host);
            Assert.Equal(texto, driver.TextOf("TxtAviso"));
            Assert.Equal(botao, driver.TextOf("BtnTentar"));
            Assert.Equal(carregando, driver.TextOf(TelaDeCarregamento.Texto));
        }
        finally { DLgs.idioma = DLgs.IDIOMA.PADRAO; }
    }

    [Fact]
    public void A_notice_keeps_taps_off_the_screen_until_its_OK_hides_it()
    {
        var p = new Playground();
        int taps = 0;
        var debaixo = p.Canvas.Button("Debaixo", "Debaixo").At(0, 60, 300, 100);
        debaixo.OnClick.AddListener(() => taps++);
        // Built after the button on the same canvas, the notice sits over it and its blocker takes
        // the tap meant for the button.
        var aviso = Aviso.Monta(p.Canvas, "Aviso", 0.5f, "Cartao", 600, 300, Paleta.Cartao, ativo: true);
        aviso.Ok("FechaAviso", -95, 200, 64);
        p.Game.Spawn(p.Canvas);
        var driver = new GameDriver(p.Host);

        driver.Tap("Debaixo");
        Assert.Equal(0, taps);

        driver.Tap("FechaAviso");
        // Hiding the notice takes its blocker away too, which is why the same tap now counts.
        Assert.False(aviso.Tela.ActiveSelf);
        driver.Tap("Debaixo");
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// The text only names the case in failure messages; the number is the share of the bar that is
    /// filled.
    /// </summary>
    public static TheoryData<string, float> Escalas => new() { { "empty", 0f }, { "a quarter", 0.25f }, { "full", 1f } };

    [Theory, MemberData(nameof(Escalas))]
    public void A_bar_that_scales_grows_from_its_trails_left_edge(string caso, float quanto)
    {
        var p = new Playground();
        var barra = BarraDeProgresso.Escalada(p.Canvas, "Trilho", "Barra", Paleta.AzulNoite, Paleta.Ouro, 100, -50, 400, 30);
        Assert.Equal(0f, barra.Barra.Owner.LocalScale.X);

        // Progress is the X scale alone. At 0.25 the 400-unit trail shows 100 units of bar, and
        // the left edges must still meet, so the bar has to scale about its left side and not its
        // centre.
        barra.Barra.Owner.LocalScale = new Vector3(quanto, 1, 1);

        var trilho = barra.Trilho.WorldRect;
        var cheia = barra.Barra.Owner.WorldRect;
        // World rectangles are floats that went through layout, hence the small tolerance.
        Assert.True(MathF.Abs(trilho.X - cheia.X) < 0.01f, caso + ": starts at the trail's left edge");
        Assert.True(MathF.Abs(trilho.Width * quanto - cheia.Width) < 0.01f, caso + ": as wide as its share of the trail");
        Assert.True(MathF.Abs(trilho.Height - cheia.Height) < 0.01f, caso + ": as tall as the trail");
    }
}
