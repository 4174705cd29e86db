namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the piece by this name
/// <summary>A piece of volume 1 lesson 3's nine-piece jigsaw.</summary>
public sealed class DragAndDrop_ferramentas : PecaDeQuebraCabeca
#pragma warning restore CS8981
{
}
