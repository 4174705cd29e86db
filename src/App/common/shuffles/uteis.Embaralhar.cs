using System.Numerics;
using Engine;

namespace App.Common.Shuffles;

#pragma warning disable CS8981 // the helpers' established name is lower case
public static partial class uteis
#pragma warning restore CS8981
{
    public static List<int> Embaralharlista(List<int> lista) => Embaralhamento.Sorteia(lista);

    public static List<string> Embaralharlista(List<string> lista) => Embaralhamento.Sorteia(lista);

    /// <summary>The numbers 0 to n−1 in forward-shuffled order (empty for n of 0 or less).</summary>
    public static List<int> RandomizaArrayInt(int quantidade)
    {
        var lista = Enumerable.Range(0, Math.Max(0, quantidade)).ToList();
        Embaralhamento.Avante(lista);
        return lista;
    }

    /// <summary>
    /// The screen rectangle of an interface rectangle, measured from the top: left = its X − half
    /// its width, bottom = screen height − its Y − half its height, its size scaled by its overall scale.
    /// </summary>
    public static RectF RectTransformToScreenSpace(SceneObject transform)
    {
        var escala = transform.LossyScale;
        var tamanho = transform.Size * new Vector2(escala.X, escala.Y);
        var p = transform.Position;
        float altura = transform.Game.Device.ScreenHeight;
        return new RectF(p.X - tamanho.X * 0.5f, altura - p.Y - tamanho.Y * 0.5f, tamanho.X, tamanho.Y);
    }

    /// <summary>True when the screen point, its Y flipped, lies inside that rectangle of <paramref name="objeto1"/>.</summary>
    public static bool Colidiu(SceneObject objeto1, Vector2 objeto2)
    {
        float altura = objeto1.Game.Device.ScreenHeight;
        return RectTransformToScreenSpace(objeto1).Contains(new Vector2(objeto2.X, altura - objeto2.Y));
    }
}
