/*
 * Compares two ways of scrolling a picture by shifting a renderer's texture offset over time. One
 * component moves just its own renderer and lets the offset grow; the other moves the renderers
 * that share its texture and wraps the offset into the range from 0 to 1. Each test sets up
 * neighbours to show how far the change reaches.
 */
using System.Numerics;
using App.Common.ScreenFit;
using App.Tests.Common;
using Engine;
using Engine.UI;

namespace App.Tests.Common.ScreenFit;

public sealed class ScrollingPictureTests
{
    private static SpriteRenderer Sprite(Playground p, string name, Sprite picture, Action<SceneObject>? add = null) =>
        p.Game.Instantiate(name, o =>
        {
            // The renderer gets its picture before the callback adds a scroller, so the scroller
            // joins an object that is already complete.
            o.Add<SpriteRenderer>().Sprite = picture;
            add?.Invoke(o);
        }).Get<SpriteRenderer>()!;

    [Fact]
    public void A_moving_sprite_scrolls_its_own_renderer_by_time_times_speed_without_wrapping()
    {
        var p = new Playground();
        var nuvens = Sprite(p, "Nuvens", Engine.Sprite.Placeholder("nuvens"), o => o.Add<movingSpriteImage>().scrollSpeed = 0.75f);
        var vizinho = Sprite(p, "Vizinho", nuvens.Sprite!);

        p.RunUntilTime(2);

        Assert.Equal(1.5f, nuvens.TextureOffset.X, 3);
        Assert.Equal(0f, nuvens.TextureOffset.Y);
        // Its own material only: a renderer showing the same picture stays where it is.
        Assert.Equal(Vector2.Zero, vizinho.TextureOffset);
    }

    [Theory]
    [InlineData(0.75f, 2f, 0.5f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    public void A_texture_animation_scrolls_every_renderer_of_its_picture_wrapped_into_one_and_no_other(float speed, float seconds, float offset)
    {
        var p = new Playground();
        var textura = new Texture(4, 4, name: "agua");
        var agua = new Sprite("agua", textura);
        var rio = Sprite(p, "Rio", agua, o => o.Add<textureAnimation>().scrollSpeed = speed);
        // A different sprite with a smaller rectangle, cut from the same texture: it must scroll
        // too, so sharing goes by texture and not by sprite.
        var lago = Sprite(p, "Lago", new Sprite("lago", textura, new RectF(0, 0, 2, 2)));
        var ceu = Sprite(p, "Ceu", new Sprite("ceu", new Texture(4, 4, name: "ceu")));

        p.RunUntilTime(seconds);

        // 0.75 * 2 = 1.5 wraps to 0.5, and -0.25 * 1 wraps upwards to 0.75.
        Assert.Equal(offset, rio.TextureOffset.X, 3);
        Assert.Equal(rio.TextureOffset, lago.TextureOffset);
        Assert.Equal(Vector2.Zero, ceu.TextureOffset);
    }
}
