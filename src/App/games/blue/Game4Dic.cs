using System.Globalization;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 4: ten pillows fall down the screen and come back at the top, each word on two of them
/// (numbers n and n + 5). A clip names a word and either of its pillows is right; a right pillow
/// bursts and its picture goes, so each word is asked twice and can be answered twice.
/// </summary>
public sealed class Game4Dic : Component
{
    public const int Objetos = 10, Diferenca = 5;
    public const float EsperaDaResposta = 2f, AntesDeCair = 2f, Queda = 10f;
    public const string TagRandomizar = "randomizar";

    /// <summary>The objects tagged "randomizar" when the game starts.</summary>
    public SceneObject[] objetos = [];
    public AudioSource? tocador;
    public AudioClip? acAcerto, acErro;
    public int pontos, acertos;
    /// <summary>The falling pillows; pillow i says the word of clip i.</summary>
    public SceneObject[] exercicios = [];
    public AudioClip[] acExercicios = [];
    public int[] numSort = Enumerable.Range(0, Objetos).ToArray();
    public int idSom;
    /// <summary>The number of the pillow tapped last.</summary>
    public int idRodada = -1;
    public int rodadas, erros;
    public SceneObject? fundoEspera;

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(numSort);
        Randomizar.randomizaGO(exercicios);
        exercicios.FirstOrDefault()?.SetActive(true);
        objetos = Owner.Scene.AllObjects().Where(o => o.IsAlive && o.ActiveInHierarchy && o.Tag == TagRandomizar).ToArray();
        StartRoutine(Comeca());
    }

    private IEnumerator<Wait> Comeca()
    {
        yield return Wait.Seconds(AntesDeCair);
        Randomizar.randomizaGO(objetos);
        StartRoutine(tocaSom("pergunta"));
        Gravidade(Queda);
    }

    /// <summary>Says the round's word again; bound to the repeat control.</summary>
    public void chamaRodada() => StartRoutine(tocaSom("pergunta"));

    /// <summary>Stops the pillows where they are.</summary>
    public void desligaGravidade() => Gravidade(0);

    private void Gravidade(float escala)
    {
        foreach (var o in exercicios)
            if (o?.Get<Rigidbody2D>() is { } corpo) corpo.GravityScale = escala;
    }

    /// <summary>Bound to each pillow's button, before <see cref="testaAcerto"/>, with its number.</summary>
    public void setaId(int id) => idRodada = id;

    public void testaAcerto(SceneObject travesseiro)
    {
        int n = numSort.ElementAtOrDefault(rodadas);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"bt {idRodada} - {n} mai {n + Diferenca} men {n - Diferenca}"));
        if (rodadas < numSort.Length && (idRodada == n || idRodada == n + Diferenca || idRodada == n - Diferenca))
        {
            Log.Info("acerto");
            if (travesseiro.Children.FirstOrDefault()?.Get<Animator>() is { } estouro) estouro.Enabled = true;
            if (travesseiro.Get<Image>() is { } figura) figura.Enabled = false;
            StartRoutine(tocaSom("acerto"));
        }
        else
        {
            Log.Info("erro");
            StartRoutine(tocaSom("erro"));
        }
    }

    /// <summary>The right clip ("acerto"), the wrong clip ("erro") or, for any other text, the round's word.</summary>
    public IEnumerator<Wait> tocaSom(string qualsom)
    {
        switch (qualsom)
        {
            case "acerto":
                yield return Wait.Run(PassosDeToque.Resposta(fundoEspera, tocador, acAcerto, EsperaDaResposta));
                rodadas++;
                if (rodadas >= Objetos)
                {
                    // The blocker stays up until the world takes the scene away.
                    BlueGames.Conclui(this);
                    yield break;
                }
                yield return Wait.Run(tocaSom("pergunta"));
                break;
            case "erro":
                yield return Wait.Run(PassosDeToque.Erro(fundoEspera, tocador, acErro, EsperaDaResposta));
                erros++;
                break;
            default:
                idSom = numSort.ElementAtOrDefault(rodadas);
                yield return Wait.Run(PassosDeToque.Pergunta(fundoEspera, tocador, rodadas < numSort.Length ? acExercicios.ElementAtOrDefault(idSom) : null));
                break;
        }
    }
}
