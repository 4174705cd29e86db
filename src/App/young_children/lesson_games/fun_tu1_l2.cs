using Engine;
using Engine.Input;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the piece by this name
/// <summary>
/// A free drag piece of volume 1, lesson 2: it follows the finger, shows in its own colours again
/// and goes home when let go, and only notes in the log the frame it was let go over.
/// </summary>
public sealed class fun_tu1_l2 : FiguraDeArrastar
#pragma warning restore CS8981
{
    public override void OnEndDrag(PointerEvent e)
    {
        if (Owner.Get<Image>() is { } img) img.Color = Color.White;
        if (Owner.Get<RawImage>() is { } raw) raw.Color = Color.White;
        base.OnEndDrag(e);
    }

    protected override void Solta(SceneObject quadro) => Log.Info($"fun_tu1_l2: {Owner.Name} saiu de {quadro.Name}");
}
