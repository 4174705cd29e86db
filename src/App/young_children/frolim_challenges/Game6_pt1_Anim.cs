using Engine;
using Engine.Animation;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The mouse of the cheese pictures: the scene's animations swap the sitting mouse for the running one and back.</summary>
public sealed class Game6_pt1_Anim : Component
{
    public SceneObject? ratoOriginal, ratoFalso;
    public Animator? ratoMovendo;

    public void comecoAnim() => TrocaDeFigura.Troca(ratoOriginal, ratoFalso, falsoLigado: true);

    public void alternaRatos() => TrocaDeFigura.Troca(ratoOriginal, ratoFalso, falsoLigado: false);
}
