using App.Common.Shuffles;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Dictation 8: a clip names one of four objects and the child taps it; after four right taps the
/// second part brings four more. A round advances only on a right tap, and a wrong one does not say
/// the question again.
/// </summary>
public sealed class Game8Dic : Component
{
    public const int PorParte = 4, Rodadas = 2 * PorParte;
    public const float EsperaDoErro = 2f;

    public int acertos, erros, rodadas;
    public AudioSource? tocador;
    public AudioClip? acAcerto, acErro;
    public SceneObject? fundoEspera;
    /// <summary>The question of each round; object r answers round r.</summary>
    public AudioClip[] audiosJogo = [];
    /// <summary>The second part's container, shown after the fourth right tap.</summary>
    public SceneObject? segundaPt;
    public SceneObject[] Parte1 = [], Parte2 = [];
    /// <summary>The number of the object tapped last.</summary>
    public int idObj = -1;

    protected override void OnStart()
    {
        Randomizar.randomizaGO(Parte1);
        StartRoutine(tocaSom("pergunta"));
    }

    /// <summary>Bound to each object's button, before <see cref="testaAcerto"/>, with the object's number.</summary>
    public void setaIdObj(int id) => idObj = id;

    public void testaAcerto() => StartRoutine(tocaSom(idObj == rodadas ? "acerto" : "erro"));

    /// <summary>Plays the right clip ("acerto"), the wrong clip ("erro") or, for any other text, the round's question.</summary>
    public IEnumerator<Wait> tocaSom(string qualsom)
    {
        switch (qualsom)
        {
            case "acerto":
                yield return Wait.Run(PassosDeToque.Resposta(fundoEspera, tocador, acAcerto));
                rodadas++;
                acertos++;
                Log.Info("acertos é: " + acertos);
                if (acertos == PorParte)
                {
                    Randomizar.randomizaGO(Parte2);
                    segundaPt?.SetActive(true);
                    Find("ex1")?.SetActive(false);
                }
                if (acertos >= Rodadas)
                {
                    // The blocker stays up until the world takes the scene away.
                    BlueGames.Conclui(this);
                    yield break;
                }
                yield return Wait.Run(PassosDeToque.Pergunta(fundoEspera, tocador, audiosJogo.ElementAtOrDefault(rodadas)));
                break;
            case "erro":
                yield return Wait.Run(PassosDeToque.Erro(fundoEspera, tocador, acErro, EsperaDoErro));
                erros++;
                break;
            default:
                yield return Wait.Run(PassosDeToque.Pergunta(fundoEspera, tocador, audiosJogo.ElementAtOrDefault(rodadas)));
                break;
        }
    }
}
