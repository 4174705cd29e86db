using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>Dictation 9: five words; a right tap leaves a circle on that button, made from a template.</summary>
public sealed class Game9Dic_Principal : DitadoDeToque
{
    /// <summary>The template (resource path) each circle is made from.</summary>
    public string circulo = "";
    public SceneObject BtnRepete = null!;
    /// <summary>The circle made last; the circles stay until the scene ends.</summary>
    public SceneObject? novoCirculo;
    /// <summary>The circles are made under this canvas.</summary>
    public Canvas canvas = null!;

    /// <summary>Where a circle goes from its button's position.</summary>
    public static readonly Vector2 DesvioDoCirculo = new(150, 130);

    public Game9Dic_Principal() : base(5) { }

    /// <summary>Place of the word being asked in <see cref="sortRodada"/>.</summary>
    public int contRodada => Rodadas.Indice;
    /// <summary>The order the words are asked in: 0 to 4, shuffled at the start.</summary>
    public List<int> sortRodada => Rodadas.Ordem;

    protected override SceneObject? Repeticao => BtnRepete;

    protected override void Marca(int id)
    {
        if (bts.ElementAtOrDefault(id) is not { } botao) return;
        var novo = Game.Resources.Instantiate(circulo, canvas.Owner);
        var p = botao.Position;
        novo.Position = new Vector3(p.X + DesvioDoCirculo.X, p.Y + DesvioDoCirculo.Y, 0);
        novo.Name = "circulo" + id;
        novoCirculo = novo;
    }

    protected override IEnumerable<string> Falhas()
    {
        foreach (var f in base.Falhas()) yield return f;
        if (canvas is null) yield return "no canvas for the circles";
        if (!Game.Resources.HasTemplate(circulo)) yield return $"no circle template \"{circulo}\"";
    }
}
