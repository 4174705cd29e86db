using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// The controller the frame-drop Dictations share: their screens, clips and blocker, the wrong
/// answer, and the shuffle of the pictures tagged "randomizar". Five right drops end them.
/// </summary>
public abstract class DitadoDeMoldura : Component
{
    public const string TagDoSorteio = "randomizar";
    public const int Meta = 5;

    public SceneObject[] objetos = [];
    /// <summary>Plays every clip as a one-shot at volume 1.</summary>
    public AudioSource tocador = null!;
    public AudioClip acAcerto = null!;
    public AudioClip acErro = null!;
    /// <summary>One screen a round.</summary>
    public SceneObject[] exercicios = [];
    public int acertos;
    public int rodadas;
    public int erros;
    public SceneObject fundoEspera = null!;

    /// <summary>"acerto", "erro", or what the game asks besides.</summary>
    public abstract IEnumerator<Wait> tocaSom(string qualsom);

    /// <summary>Starts <see cref="tocaSom"/>; what the pictures and the controls call.</summary>
    public void ChamaTocaSom(string qualsom) => StartRoutine(tocaSom(qualsom));

    protected void Bloqueia(bool ligado) => Kit.Bloqueia(fundoEspera, ligado);

    /// <summary>
    /// Gathers the pictures tagged "randomizar" of this scene, shown or not, and lets each screen's
    /// pictures trade places among themselves: traded across screens, two pictures of one screen
    /// could land on the same spot and hide each other.
    /// </summary>
    protected void EmbaralhaOsSorteados()
    {
        objetos = Owner.Scene.AllObjects().Where(o => o.Tag == TagDoSorteio).ToArray();
        foreach (var tela in objetos.GroupBy(o => o.Parent))
            Randomizar.randomizaGO(tela.ToArray());
    }

    protected IEnumerator<Wait> Erro()
    {
        Bloqueia(true);
        Kit.Toca(tocador, acErro);
        yield return Wait.Seconds(2);
        Bloqueia(false);
    }
}
