/*
 * Exercises small single-purpose components: two tap filters that look at a picture's
 * transparency, a canvas matcher, a rectangle scaler and a component that hides tagged answers.
 * The tap tests place a 100-unit button and probe it through HitTest, so a filter's verdict is
 * seen as the interface would get it. The screen tests start a headless host of a chosen size and
 * register a scene, because the components act on that size when the scene loads. The answers test
 * steps the host between changes, since the component reacts to its picture's alpha over frames.
 */
using System.Numerics;
using App.Common;
using Engine;
using Engine.Hosting;
using Engine.UI;
using App.Common.ScreenFit;
using App.Common.OneJob;

namespace App.Tests.Common.OneJob;

public sealed class OneJobComponentTests
{
    /// <summary>A 10×10 picture, opaque but for a transparent 3×3 corner at the bottom left.</summary>
    private static Sprite CantoTransparente()
    {
        var rgba = new byte[10 * 10 * 4];
        // Rows run from the top, so y of 7 and more is the bottom of the picture. The index picks
        // the fourth byte of each pixel, its alpha; the colour bytes stay 0.
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
                rgba[(y * 10 + x) * 4 + 3] = (byte)(x < 3 && y >= 7 ? 0 : 255);
        return new Sprite("redondo", new Texture(10, 10, rgba));
    }

    private static Image Botao(Playground p, Sprite sprite)
    {
        var img = p.NewImage("BotaoRedondo");
        img.Sprite = sprite;
        img.Owner.At(0, 0, 100, 100);
        return img;
    }

    [Theory]
    [InlineData(typeof(clicaVazioUI))]
    [InlineData(typeof(clicaVazioUIv2))]
    public void A_tap_on_a_transparent_corner_misses_and_one_on_the_picture_hits(Type filtro)
    {
        var p = new Playground();
        var img = Botao(p, CantoTransparente());
        img.Owner.Add((Component)Activator.CreateInstance(filtro)!);
        p.Host.Step(2);
        var r = img.Owner.WorldRect;

        // Ten pixels cover 100 units, so the transparent corner is 30 units wide and a point 5
        // units in lies well inside it.
        Assert.False(img.HitTest(r.Min + new Vector2(5, 5)));
        Assert.True(img.HitTest(r.Center));
        Assert.True(img.HitTest(r.Max - new Vector2(5, 5)));
    }

    [Fact]
    public void With_a_picture_that_cannot_be_read_the_first_tap_logs_and_from_then_on_the_whole_rectangle_takes_taps()
    {
        var p = new Playground();
        var img = Botao(p, Sprite.Placeholder("semTextura", 10, 10));
        img.Owner.Add<clicaVazioUI>();
        p.Host.Step(2);
        var canto = img.Owner.WorldRect.Min + new Vector2(2, 2);

        // The probe itself triggers the failure: this first tap still misses, and the filter logs
        // and takes itself off the object. After the steps no filter is left to refuse the same
        // point.
        Assert.False(img.HitTest(canto));
        Assert.Contains("ERROR: " + clicaVazioUI.TexturaIlegivel, p.Game.Log.Lines);
        p.Host.Step(2);
        Assert.Null(img.Owner.Get<clicaVazioUI>());
        Assert.True(img.HitTest(canto));
    }

    /// <summary>
    /// With borders of 10, the 80 middle units cover 20 pixels: 50 is halfway, so 10 + 40 / 80 * 20
    /// = 20. On the right, 95 is 5 from the edge, giving 40 - 5 = 35.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 5f)]      // inside the left border: its own pixels
    [InlineData(95f, 10f, 35f)]    // inside the right border: counted from the texture's far edge
    [InlineData(50f, 10f, 20f)]    // the middle stretches over the texture's middle
    public void A_sliced_picture_keeps_its_borders_and_stretches_its_middle(float p, float borda, float esperado)
    {
        // A 100-unit wide image over a 40-pixel texture with 10-pixel borders on both sides.
        Assert.Equal(esperado, clicaVazioUIv2.Fatia(p, 100, 0, 40, borda, borda), 3);
    }

    /// <summary>
    /// 2400x1080 is about 2.22 wide for each unit of height and switches to 1; 1920x1080, about
    /// 1.78, and 1024x768, about 1.33, stay at 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1024, 768, 0f)]
    public void Wide_screens_match_the_canvas_to_the_height(int w, int h, float match)
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } }, w, h);
        Canvas? canvas = null;
        host.Game.Scenes.Register("tela", s =>
        {
            var c = s.Canvas("CanvasGame");
            canvas = c.Get<Canvas>();
            c.Add<ajustaCanvas>();
        });
        host.Game.Scenes.Load("tela");
        Assert.Equal(match, canvas!.MatchWidthOrHeight);
    }

    [Fact]
    public void On_a_screen_half_the_design_width_every_position_and_size_below_is_halved()
    {
        // The scale comes from the width: 1104 is half of 2208, so the child's -100 becomes -50
        // and its 200 becomes 100.
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } }, 1104, 621);
        SceneObject? filho = null;
        host.Game.Scenes.Register("tela", s =>
        {
            var painel = s.Canvas("Canvas").Group("Painel");
            painel.At(40, 20, 800, 400);
            filho = painel.Image("Filho").Owner.At(-100, 60, 200, 120);
            painel.Add<escalaParaTela>();
        });
        host.Game.Scenes.Load("tela");
        Assert.Equal(new Vector2(-50, 30), filho!.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(100, 60), filho.Rect.SizeDelta);
    }

    [Fact]
    public void Once_its_picture_has_faded_the_answers_become_invisible_a_single_time()
    {
        var p = new Playground();
        var respostas = Enumerable.Range(0, 2).Select(i =>
        {
            var raw = p.Game.Spawn(p.Canvas.RawImage("Resposta" + i).Owner).Get<RawImage>()!;
            raw.Owner.Tag = "Resposta";
            raw.Color = new Color(1, 0, 0, 1);
            return raw;
        }).ToArray();
        var proprio = p.Game.Instantiate("Apagador", o =>
        {
            o.Add<RawImage>();
            o.Add<removeRespostas>().tag = "Resposta";
        }, p.Canvas, isInterface: true).Get<RawImage>()!;
        p.Host.Step(2);
        // The tagged objects are already collected while the component's own picture is opaque,
        // and their colours are untouched so far.
        Assert.Equal(respostas.Select(r => r.Owner), proprio.Owner.Get<removeRespostas>()!.names);
        Assert.All(respostas, r => Assert.Equal(1f, r.Alpha));

        proprio.Alpha = 0;
        p.Host.Step(2);
        // The whole colour is replaced by white with alpha 0; the red is not kept.
        Assert.All(respostas, r => Assert.Equal(new Color(1, 1, 1, 0), r.Color));

        // A second fade must find the work already done: the answer painted green here keeps its
        // colour, and the separator line stays single in the log.
        respostas[0].Color = new Color(0, 1, 0, 1);
        proprio.Alpha = 1;
        p.Host.Step();
        proprio.Alpha = 0;
        p.Host.Step(2);
        Assert.Equal(new Color(0, 1, 0, 1), respostas[0].Color);
        Assert.Single(p.Game.Log.Lines, l => l == removeRespostas.Separador);
    }
}
