using Engine;
using Engine.Physics;

namespace App.Common.ClickBlocker;

/// <summary>
/// Keeps taps on one object only: switches off the 2D box colliders of every loaded scene except
/// those of objects named like it, and later back on. Only the colliders it switched off come
/// back on, so a collider a scene keeps off stays off.
/// </summary>
public sealed class BloquearClick : Component
{
    /// <summary>What the last <see cref="LoadLista"/> collected; null before the first.</summary>
    public List<BoxCollider2D>? listaBoxCollider;

    private readonly List<BoxCollider2D> _desligados = new();

    /// <summary>Collects the box colliders of the active objects of all loaded scenes, switched-off ones included.</summary>
    public void LoadLista()
    {
        listaBoxCollider = Game.AllObjects().SelectMany(o => o.GetAll<BoxCollider2D>()).ToList();
    }

    public void BloquearClicks(SceneObject? go)
    {
        if (listaBoxCollider is null || go is null) return;
        foreach (var c in listaBoxCollider)
        {
            if (!c.IsAlive || !c.Enabled || c.Owner.Name == go.Name) continue;
            c.Enabled = false;
            if (!_desligados.Contains(c)) _desligados.Add(c);
        }
    }

    public void DesbloquearClicks()
    {
        if (listaBoxCollider is null) return;
        foreach (var c in _desligados)
            if (c.IsAlive) c.Enabled = true;
        _desligados.Clear();
    }
}
