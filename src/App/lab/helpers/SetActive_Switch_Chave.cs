using App.Lab.Core;
using Engine;
using Engine.UI;

namespace App.Lab.Helpers;

using Lab = App.Lab.Core.Lab;

#pragma warning disable CS8981, IDE1006 // the pages know the helper by this name
/// <summary>Shows or hides an answer-key panel inside a vertical layout, moving the layout's top inset to make room.</summary>
public sealed class SetActive_Switch_Chave : Component
#pragma warning restore CS8981, IDE1006
{
    public const int Espaco = 159;
    public SceneObject? Target;
    public VerticalLayoutGroup? vertical_layout_group;

    public void AlternarSetActive()
    {
        if (Target is null) return;
        bool aberto = Target.ActiveSelf;
        Lab.TocaSomGenerico(LabScreens.SomChave);
        if (vertical_layout_group is { } v)
        {
            var p = v.Padding;
            v.Padding = p with { Top = p.Top + (aberto ? -Espaco : Espaco) };
        }
        Target.SetActive(!aberto);
    }
}
