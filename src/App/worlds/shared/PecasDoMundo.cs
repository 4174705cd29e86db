using System.Numerics;
using Engine;
using Engine.Physics;

namespace App.Worlds.Shared;

/// <summary>
/// The pieces a world's builder places: flat placeholder figures with their names, trigger areas
/// with a tag, markers, all in world units.
/// </summary>
public static class PecasDoMundo
{
    /// <summary>A world object at a point, under a parent or at the scene's root.</summary>
    public static SceneObject Ponto(this SceneBuilder scene, string nome, float x, float y, SceneObject? pai = null, bool ativo = true)
    {
        var o = scene.Object(nome, ativo);
        if (pai != null) o.SetParent(pai, keepWorldPosition: false);
        o.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>A figure of a size: a flat shape in a colour with its caption (the object's name unless given).</summary>
    public static SpriteRenderer Figura(this SceneBuilder scene, string nome, float x, float y, float largura, float altura, Color cor,
        int ordem, PlaceholderShape forma = PlaceholderShape.RoundedBox, string? rotulo = null, SceneObject? pai = null, bool ativo = true)
    {
        var o = scene.Ponto(nome, x, y, pai, ativo);
        var sprite = o.Add<SpriteRenderer>();
        sprite.Sprite = Sprite.Placeholder(nome, largura * 100, altura * 100, rotulo ?? nome, cor, forma);
        sprite.SortingOrder = ordem;
        return sprite;
    }

    /// <summary>A trigger area with a tag, invisible.</summary>
    public static BoxCollider2D Area(this SceneBuilder scene, string nome, string tag, float x, float y, float largura, float altura,
        SceneObject? pai = null)
    {
        var o = scene.Ponto(nome, x, y, pai);
        o.Tag = tag;
        var area = o.Add<BoxCollider2D>();
        area.Size = new Vector2(largura, altura);
        area.IsTrigger = true;
        return area;
    }

    /// <summary>A collider over a figure, sized to what it draws.</summary>
    public static BoxCollider2D Toque(this SpriteRenderer figura, bool gatilho = false)
    {
        var c = figura.Owner.Add<BoxCollider2D>().FitToRect();
        c.IsTrigger = gatilho;
        return c;
    }

    /// <summary>
    /// A collider that takes taps across the whole world, in front of every figure below
    /// <paramref name="ordem"/>: it carries a renderer with nothing to draw, for its place in the order.
    /// </summary>
    public static BoxCollider2D Tela(this SceneBuilder scene, string nome, RectF mundo, int ordem, bool ligado)
    {
        var o = scene.Ponto(nome, mundo.Center.X, mundo.Center.Y);
        o.Add<SpriteRenderer>().SortingOrder = ordem;
        var c = o.Add<BoxCollider2D>();
        c.Size = new Vector2(mundo.Width, mundo.Height);
        c.Enabled = ligado;
        return c;
    }
}
