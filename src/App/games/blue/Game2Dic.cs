using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Dictation 2: five exercise screens in a shuffled order, each with its own question and answer
/// buttons; the right button passes "acerto". A right answer brings the next screen, with its
/// answers in new places.
/// </summary>
public sealed class Game2Dic : Component
{
    public const int Telas = 5;
    public const string Certo = "acerto";
    public const string TagRandomizar = "randomizar";
    public const float AntesDoFim = 1f;

    /// <summary>The objects tagged "randomizar" on the screen shown.</summary>
    public SceneObject[] objetos = [];
    public SceneObject[] exercicios = [];
    public int acertos, erros, rodadas;
    public int pontos, errosRodada;
    public AudioSource? tocador;
    public AudioClip? acAcerto, acErro;
    public SceneObject? fundoEspera;

    protected override void OnStart()
    {
        Randomizar.randomizaQualquerArray(exercicios);
        exercicios.FirstOrDefault()?.SetActive(true);
        Embaralha();
    }

    /// <summary>Moves the answers of the screen shown to new places.</summary>
    private void Embaralha()
    {
        objetos = Owner.Scene.AllObjects().Where(o => o.IsAlive && o.ActiveInHierarchy && o.Tag == TagRandomizar).ToArray();
        Randomizar.randomizaGO(objetos);
    }

    /// <summary>Bound to each answer button: the right one passes "acerto".</summary>
    public void testaAcerto(string teste) => StartRoutine(Testa(teste == Certo));

    private IEnumerator<Wait> Testa(bool certo)
    {
        if (!certo)
        {
            erros++;
            yield return Wait.Run(PassosDeToque.Erro(fundoEspera, tocador, acErro));
            yield break;
        }
        acertos++;
        rodadas++;
        // The praise is waited out in full, so the next screen never talks over it.
        yield return Wait.Run(PassosDeToque.Resposta(fundoEspera, tocador, acAcerto));
        if (rodadas >= Telas)
        {
            // The blocker stays up through the last wait: there is nothing left to answer.
            foreach (var tela in exercicios) tela.SetActive(false);
            yield return Wait.Seconds(AntesDoFim);
            BlueGames.Conclui(this);
            yield break;
        }
        Kit.Bloqueia(fundoEspera, false);
        exercicios[rodadas].SetActive(true);
        exercicios[rodadas - 1].SetActive(false);
        Embaralha();
    }
}
