using System.Numerics;
using App.Games.Shared;
using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The answer areas a dragged piece lies on, in the order it entered them. A piece let go over two
/// areas is dropped on the one nearest its centre: two areas entered in one step are heard in the
/// order the scene made them, which says nothing of where the child let go.
/// </summary>
public sealed class AreasSobAPeca
{
    private readonly List<SceneObject> _areas = new();

    public void Entra(SceneObject area)
    {
        _areas.Remove(area);
        _areas.Add(area);
    }

    public bool Sai(SceneObject area) => _areas.Remove(area);

    /// <summary>The area entered last of those the piece still lies on.</summary>
    public SceneObject? Ultima => Vivas().LastOrDefault();

    /// <summary>Of the areas the piece lies on, the one whose centre is nearest <paramref name="centro"/>.</summary>
    public SceneObject? MaisPerto(Vector2 centro) =>
        Vivas().OrderBy(a => Vector2.Distance(ArrastoComSoltura.Centro(a), centro)).FirstOrDefault();

    // An area switched off or gone is heard leaving by no one.
    private List<SceneObject> Vivas()
    {
        _areas.RemoveAll(a => !a.IsAlive || !a.ActiveInHierarchy);
        return _areas;
    }
}
