using Engine;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the figure by this name
/// <summary>A figure of volume 1, lesson 6; it belongs in box "caixa" + <see cref="posicaoAcerto"/>, which the controller deals.</summary>
public sealed class DragAndDrop_l6 : FiguraDeArrastar
#pragma warning restore CS8981
{
    public int posicaoAcerto;
    public tu1_l6? ControllerL6;

    protected override void OnStart()
    {
        base.OnStart();
        ControllerL6 ??= Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == Recorder.gravaDidaticos.Objeto)?.Get<tu1_l6>();
    }

    protected override void Solta(SceneObject quadro) => ControllerL6?.ConfereAcerto(posicaoAcerto, Owner, quadro);
}
