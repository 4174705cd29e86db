using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something an interface draws. Its colour's alpha is its one alpha: a direct set and a timed
/// cross-fade both write it, and the later one wins.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value) LooksChanged();
            _color = value;
            if (Owner != null) Game.Tweens.StopAll(this, "alpha");
        }
    }

    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>Whether taps can hit this graphic (also when it is fully transparent).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set { if (_raycastTarget != value) { _raycastTarget = value; HitSettingChanged(); } }
    }
    private bool _raycastTarget = true;

    /// <summary>Where the masks above let this graphic be drawn.</summary>
    public StencilComparison StencilComparison { get; set => SetLook(ref field, value); } = StencilComparison.Equal;

    /// <summary>Fades the alpha to a value over seconds.</summary>
    public void CrossFadeAlpha(float alpha, float seconds, bool ignoreTimeScale = false)
    {
        Game.Tweens.StopAll(this, "alpha");
        if (seconds <= 0) { Color = _color.WithAlpha(alpha); return; }
        var t = Game.Tweens.To(this, "alpha", () => _color.A, a => _color = _color.WithAlpha(a), alpha, seconds);
        if (ignoreTimeScale) t.SetUnscaled();
    }

    /// <summary>Fades the colour (alpha included) to a value over seconds.</summary>
    public void CrossFadeColor(Color target, float seconds)
    {
        Game.Tweens.StopAll(this, "alpha");
        Game.Tweens.To(this, "alpha", () => _color, c => _color = c, target, seconds);
    }

    /// <summary>The alpha this graphic is drawn with, its groups' alphas included.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = _color.A;
            for (var o = Owner; o != null; o = o.Parent)
                foreach (var g in o.GetAll<CanvasGroup>()) a *= g.Alpha;
            return a;
        }
    }

    /// <summary>True when a screen point hits this graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint)
    {
        if (!Owner.ContainsWorldPoint(screenPoint)) return false;
        foreach (var c in Owner.Components)
            if (c is IRaycastFilter f && c.IsActiveAndEnabled && !f.IsRaycastLocationValid(screenPoint)) return false;
        return true;
    }
}
