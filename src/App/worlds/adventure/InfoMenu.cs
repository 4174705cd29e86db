using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>A lesson pointer: a line from this object to the lesson picked on a map, with its panel, while one is picked.</summary>
public sealed class InfoMenu : Component
{
    public LineRenderer? linha;
    public SceneObject? PainelInfo;
    public Label? TextoLesson;

    protected override void OnCreate() => linha = Owner.Get<LineRenderer>();

    protected override void OnUpdate()
    {
        if (linha is null) return;
        if (EstaticosKV.LessonEscolhidaNoMenu is { IsAlive: true } licao)
        {
            if (!linha.Enabled)
            {
                linha.Enabled = true;
                PainelInfo?.SetActive(true);
            }
            if (TextoLesson != null) TextoLesson.Text = "Lesson " + EstaticosKV.LessonClicada.ToString(CultureInfo.InvariantCulture);
            linha.SetPositions([Owner.Position, licao.Position]);
        }
        else if (linha.Enabled)
        {
            linha.Enabled = false;
            PainelInfo?.SetActive(false);
        }
    }
}
