using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>The word written on a dragged picture: the name of the picture it shows, gone when the picture is.</summary>
public sealed class RotuloDaFigura : Component
{
    public RawImage? figura;

    protected override void OnLateUpdate()
    {
        if (Owner.Get<Label>() is not { } texto || figura is null) return;
        texto.Text = figura.Texture?.Name ?? "";
        texto.Color = texto.Color with { A = figura.Color.A };
    }
}
