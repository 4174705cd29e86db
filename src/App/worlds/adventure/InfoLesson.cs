/*
 * Each frame, the label's anchors move to the viewport position of EstaticosKV.ObjetoNaTela and
 * its text takes the number in LessonClicada; a zero point or no main camera leaves both as they
 * were.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>A lesson label that follows a world point on screen while one is set.</summary>
public sealed class InfoLesson : Component
{
    public RectTransform? rectTransform;
    public Label? Texto;

    protected override void OnCreate() => rectTransform = Owner.Rect;

    protected override void OnUpdate()
    {
        var ponto = EstaticosKV.ObjetoNaTela;
        if (ponto == Vector3.Zero || Camera.Main(Game) is not { } camera) return;
        var v = camera.WorldToViewport(new Vector2(ponto.X, ponto.Y));
        if (rectTransform != null)
        {
            // Both anchors get the same value, so the label is pinned to one point instead of
            // stretching between two.
            rectTransform.AnchorMin = v;
            rectTransform.AnchorMax = v;
        }
        if (Texto != null) Texto.Text = "Lesson " + EstaticosKV.LessonClicada.ToString(CultureInfo.InvariantCulture);
    }
}
