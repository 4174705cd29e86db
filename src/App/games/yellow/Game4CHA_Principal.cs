using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 4: five pieces at the top, tapped in their set order 0 to 4; each right tap flies the
/// piece to its place at the bottom, turning and resizing it on the way, and says its word.
/// </summary>
public sealed class Game4CHA_Principal : Component
{
    public const int TotalDePecas = 5;
    public const float Voo = 2f;

    public List<AudioClip> sons = new();
    public SceneObject[] pecasCima = new SceneObject[TotalDePecas];
    public SceneObject[] pecasBaixo = new SceneObject[TotalDePecas];
    public AudioClip[] acertoErro = new AudioClip[2];
    public SceneObject[] pecasGrandes = [];
    public SceneObject telaBloqueio = null!;
    public float[] posZ = [0, 90, 90, -180, 90];

    // The order is part of the game, not of the play: it is never shuffled.
    private readonly Rodadas _rodadas = new(TotalDePecas);

    public int contRodada => _rodadas.Indice;
    public List<int> sortRodada => _rodadas.Ordem;

    private AudioSource? Fonte => Owner.Get<AudioSource>();

    public void testaAcerto(int id)
    {
        bool certo = _rodadas.Certo(id);
        if (certo) movePeca(id);
        StartRoutine(Responde(certo));
    }

    public void movePeca(int id)
    {
        var peca = pecasCima[id];
        var lugar = pecasBaixo[id];
        peca.TweenLocalPosition(lugar.LocalPosition, Voo);
        peca.TweenRotation(new Vector3(0, 0, peca.LocalEulerZ + GiroMaisCurto(peca.LocalEulerZ, posZ[id])), Voo);
        peca.TweenLocalScale(lugar.LocalScale, Voo);
        StartRoutine(Assenta(lugar));
    }

    private IEnumerator<Wait> Assenta(SceneObject lugar)
    {
        yield return Wait.Seconds(Voo);
        if (lugar.Get<Image>() is { } imagem) imagem.Color = Color.White;
    }

    /// <summary>The turn from one angle to another the short way round, in [-180, 180).</summary>
    private static float GiroMaisCurto(float de, float para) => ((para - de) % 360 + 540) % 360 - 180;

    private IEnumerator<Wait> Responde(bool certo)
    {
        Kit.Bloqueia(telaBloqueio, true);
        if (certo)
        {
            yield return Wait.Seconds(Voo);
            yield return Kit.TocaEEspera(Fonte, sons[sortRodada[contRodada]], 0.5f);
            yield return Kit.TocaEEspera(Fonte, acertoErro[0], 0.5f);
            _rodadas.Avanca();
        }
        else
        {
            yield return Kit.TocaEEspera(Fonte, acertoErro[1], 0.5f);
        }
        if (contRodada < TotalDePecas) Kit.Bloqueia(telaBloqueio, false);
        else finaliza();
    }

    public void finaliza() => YellowGames.Conclui(this, "acaboo");
}
