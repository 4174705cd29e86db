using Engine;

namespace App.YoungChildren.LessonGames;

public sealed partial class tu1_l2_2
{
    /// <summary>One of the lesson's three pictures; it belongs on frame "BtnImg" + <see cref="posicaoCerta"/>.</summary>
    public sealed class Figura : FiguraDeArrastar
    {
        public int posicaoCerta;
        public bool acertou;
        /// <summary>The controller on "controle" that judges the drop.</summary>
        public tu1_l2_2? controle;

        protected override void Solta(SceneObject quadro) => controle?.ConfereAcerto(this, quadro);
    }
}
