using Engine;
using Engine.Animation;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The hero of the jet pictures: the scene's animations swap the standing hero for the moving one and back.</summary>
public sealed class CHA_5_1_Anim : Component
{
    public SceneObject? heroiOriginal, heroiFalso;
    public Animator? heroiMovendo;
    public Game5_CHA_P1? jogoPrinc;
    public SceneObject? heroiMove, heroiPara, jato, texto;

    public void comecoAnim() => TrocaDeFigura.Troca(heroiOriginal, heroiFalso, falsoLigado: true);

    public void alternaHerois() => TrocaDeFigura.Troca(heroiOriginal, heroiFalso, falsoLigado: false);
}
