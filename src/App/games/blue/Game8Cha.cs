using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Challenge 8: four pieces onto their shadows, no question. A placed piece stays on its shadow
/// and says its word; the fourth ends the game 5 s later.
/// </summary>
public sealed class Game8Cha : Component
{
    public const int Pecas = 4;

    public SceneObject[] Botoes = [];
    public SceneObject[] Sombras = [];
    /// <summary>Influences nothing.</summary>
    public int NumJogo = 8;
    /// <summary>Pieces placed.</summary>
    public int index;
    /// <summary>Influence nothing.</summary>
    public int[] Numeros = Enumerable.Range(0, Pecas).ToArray();
    public AudioSource Tocador = null!;
    public Image FundoEspera = null!;
    public AudioClip Audiocerto = null!;
    public AudioClip AudioErrado = null!;

    private bool _acabando;

    protected override void OnStart()
    {
        FundoEspera.Color = new Color(1, 1, 1, 0.1f);
        Randomizar.randomizaGO(Botoes);
        Randomizar.randomizaGO(Sombras);
    }

    /// <summary>The games of this kind ask nothing, so there is nothing to ask again.</summary>
    public void IniciaRodada() { }

    public void Checa(Apoio8Cha btn, SceneObject sombra, AudioClip audioCerto)
    {
        if (btn.id == sombra.Name)
        {
            btn.Owner.Position = new System.Numerics.Vector3(sombra.Position.X, sombra.Position.Y, btn.Owner.Position.Z);
            index++;
            StartRoutine(Acertou(audioCerto));
        }
        else
        {
            btn.VoltaPos();
            btn.podArrastar = true;
            Kit.Toca(Tocador, AudioErrado);
        }
        if (index >= Pecas && !_acabando)
        {
            _acabando = true;
            StartRoutine(Fim());
        }
    }

    private IEnumerator<Wait> Acertou(AudioClip palavra)
    {
        Kit.Bloqueia(FundoEspera.Owner, true);
        yield return Kit.TocaEEspera(Tocador, Audiocerto);
        yield return Kit.TocaEEspera(Tocador, palavra);
        Kit.Bloqueia(FundoEspera.Owner, false);
    }

    private IEnumerator<Wait> Fim()
    {
        Log.Info("ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU");
        yield return Wait.Seconds(5);
        BlueGames.Conclui(this);
    }
}
