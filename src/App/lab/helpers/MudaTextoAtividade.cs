/*
 * Turns page requests into a sound, a scroll reset and a new caption. AvancaPag and VoltaPag keep
 * atualPag between 1 and maxPag and start Muda with the new number. OnStart has to count the
 * children named ChildItem first, since AvancaPag does nothing while maxPag is 0.
 */
using System.Globalization;
using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Helpers;

using Lab = App.Lab.Core.Lab;

/// <summary>Keeps the caption "Activity &lt;n&gt;" of a page of several activities in step with its Next and Previous buttons.</summary>
public sealed class MudaTextoAtividade : Component
{
    public const string ChildItem = "Child Item";
    public Label? textAtv;
    public int maxPag;
    public int atualPag = 1;
    public SceneObject? Content;
    public List<ScrollRect> rectTransformConteudo = new();

    protected override void OnStart()
    {
        if (textAtv != null) textAtv.Text = "Activity 1";
        maxPag = Content?.Children.Count(c => c.Name == ChildItem) ?? 0;
    }

    public void AvancaPag()
    {
        if (atualPag >= maxPag) return;
        atualPag++;
        StartRoutine(Muda(atualPag));
    }

    public void VoltaPag()
    {
        if (atualPag <= 1) return;
        atualPag--;
        StartRoutine(Muda(atualPag));
    }

    /// <summary>
    /// The number travels in n, so two quick taps from page 1 write 2 and then 3, each a second
    /// after its own tap.
    /// </summary>
    private IEnumerator<Wait> Muda(int n)
    {
        rectTransformConteudo = Content?.GetAllInChildren<ScrollRect>(includeInactive: true).ToList() ?? new();
        Lab.TocaSomGenerico(LabScreens.SomTransicao);
        foreach (var s in rectTransformConteudo) s.NormalizedPosition = new System.Numerics.Vector2(1, 1);
        yield return Wait.Seconds(1);
        if (textAtv != null) textAtv.Text = "Activity " + n.ToString(CultureInfo.InvariantCulture);
    }
}
