using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 7: a picture and two candidates; the child taps the one that goes with the picture. The
/// button bound with 0 always carries the right candidate, on a side that changes every showing.
/// </summary>
public sealed class Game7CHA_Principal : Component
{
    public const int TotalDeRodadas = 5;

    /// <summary>One round: [0] the right candidate, [1] the wrong one, the round's picture and its word.</summary>
    [Serializable]
    public sealed class Rodada
    {
        public List<Sprite> imagemMistura = new();
        public Sprite? imagemLatas;
        public AudioClip? som;
    }

    public List<Rodada> exercicio = new();
    public SceneObject[] bts = new SceneObject[2];
    public Image imagemLatas = null!;
    public AudioClip[] acertoErro = new AudioClip[2];
    public SceneObject telaBloqueio = null!;

    private readonly Rodadas _rodadas = new(TotalDeRodadas);

    public int contRodada => _rodadas.Indice;
    public List<int> sortRodada => _rodadas.Ordem;

    private AudioSource? Fonte => Owner.Get<AudioSource>();

    private Rodada Atual => exercicio[sortRodada[contRodada]];

    protected override void OnStart()
    {
        Randomizar.randomizaNumeroList(sortRodada);
        chamaRodada();
    }

    public void chamaRodada()
    {
        Randomizar.randomizaGO(bts);
        var r = Atual;
        imagemLatas.Sprite = r.imagemLatas;
        for (int i = 0; i < bts.Length; i++)
            if (bts[i].Get<Image>() is { } face) face.Sprite = r.imagemMistura[i];
    }

    public void testaAcerto(int id) => StartRoutine(Responde(id == 0));

    private IEnumerator<Wait> Responde(bool certo)
    {
        var rodada = Atual;
        Kit.Bloqueia(telaBloqueio, true);
        if (certo)
        {
            yield return Kit.TocaEEspera(Fonte, rodada.som, 0.5f);
            _rodadas.Avanca();
            yield return Kit.TocaEEspera(Fonte, acertoErro[0], 0.5f);
        }
        else
        {
            yield return Kit.TocaEEspera(Fonte, acertoErro[1], 0.5f);
        }
        if (contRodada < TotalDeRodadas)
        {
            Kit.Bloqueia(telaBloqueio, false);
            chamaRodada();
        }
        else finaliza();
    }

    public void finaliza() => YellowGames.Conclui(this, "acaboo");
}
