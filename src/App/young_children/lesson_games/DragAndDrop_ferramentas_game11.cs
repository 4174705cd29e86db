using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the piece by this name
/// <summary>A piece of volume 2 lesson 11's twelve-piece jigsaw; it shows in its own colours again when let go.</summary>
public sealed class DragAndDrop_ferramentas_game11 : PecaDeQuebraCabeca
#pragma warning restore CS8981
{
    protected override void AoSoltar()
    {
        if (Owner.Get<Image>() is { } img) img.Color = Color.White;
    }
}
