using App.Common.Shuffles;
using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Host;

/// <summary>
/// What every Green-Book game builds on: the round counter the host resets, the round and answer
/// orders, the input gate, and the piece-fits sound that opens the gate again.
/// </summary>
public class GB_Variaveis : Component
{
    public const string SomEncaixe = "Didaticos_LVGB/Audios/SomEncaixe";

    public static int Rodada;
    public static int[] SortRodada = [];
    public static int[] SortNum = [];
    public static bool LiberaExercicio;

    public void RandomizarSortRodada(int tamanhoLista) => SortRodada = Embaralhado(tamanhoLista);

    public void RandomizarSortNum(int quantidade) => SortNum = Embaralhado(quantidade);

    private static int[] Embaralhado(int n) => uteis.RandomizaArrayInt(n).ToArray();

    public void RandomizaArrayNumero(int[] a) => Randomizar.randomizaNumero(a);

    /// <summary>The objects trade their own local positions at random.</summary>
    public void RandomizarGO(List<SceneObject> lista)
    {
        var p = lista.Select(o => o.LocalPosition).ToArray();
        var ordem = Enumerable.Range(0, p.Length).ToArray();
        RandomizaArrayNumero(ordem);
        for (int i = 0; i < lista.Count; i++) lista[i].LocalPosition = p[ordem[i]];
    }

    /// <summary>Plays the piece-fits sound, then opens the gate; the caller closed it before.</summary>
    public IEnumerator<Wait> TocarSomEncaixe()
    {
        yield return Toca(Game.Resources.LoadClip(SomEncaixe));
        LiberaExercicio = true;
    }

    /// <summary>Plays a clip on the game's own source; the wait is the clip's length.</summary>
    protected Wait Toca(AudioClip clip)
    {
        var fonte = Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>();
        fonte.Clip = clip;
        fonte.Play();
        return Wait.Seconds(clip.Length);
    }
}
