/*
 * Plays a lamp sequence and checks the child's repetition of it. ColocaRodada adds a lamp and
 * starts TocaSequencia, which opens PodeClicar at its end; CliqueCor then runs Clique for each
 * tap, which waits for more, replays after a mistake, adds a round or reports to
 * GB_ControlePrincipal. The inherited Rodada counts rounds won, and AbrePainel zeroes it before
 * the first call.
 */
using App.GreenAdventure.Host;
using Engine;
using Engine.Audio;

namespace App.GreenAdventure.World;

/// <summary>
/// The colour panel: it lights a growing random sequence of its four lamps and the child repeats
/// it; three right repetitions (one, two and three lamps) solve it and free the way on.
/// </summary>
public sealed class GB_GameGenius : GB_Variaveis
{
    public const string SomLampada = "Didaticos_LVGB/Audios/GB_ClickPainel";
    public const string SomAcerto = "Didaticos_LVGB/Audios/SomAcerto";
    public const string SomErro = "Didaticos_LVGB/Audios/SomErro";
    public const int Rodadas = 3;
    public static readonly Color Aceso = new(1, 1, 1, 1);
    /// <summary>
    /// Unlit lamps are dimmed to an alpha of about 0.59, not hidden.
    /// </summary>
    public static readonly Color Apagado = new(1, 1, 1, 150f / 255f);

    public List<InfosGameGenius> Lista = new();
    public List<int> listaRodada = new();
    public List<int> listaPlayer = new();
    /// <summary>
    /// How many lamps of listaRodada have played. TocaSequencia continues from here, so a replay
    /// needs it at 0.
    /// </summary>
    public int cont;
    public static bool PodeClicar;

    private AudioSource Fonte => Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>();

    /// <summary>One lamp more on the sequence, then the sequence plays; taps wait until it has.</summary>
    public void ColocaRodada()
    {
        PodeClicar = false;
        listaPlayer = new List<int>();
        RandomizarSortNum(Lista.Count);
        if (SortNum.Length == 0) return;
        listaRodada.Add(SortNum[0]);
        StartRoutine(TocaSequencia());
    }

    /// <summary>
    /// Each lamp takes 1.3 seconds and the end 0.4, so three lamps keep taps shut for 4.3 seconds.
    /// </summary>
    private IEnumerator<Wait> TocaSequencia()
    {
        while (cont < listaRodada.Count)
        {
            int lampada = listaRodada[cont];
            yield return Wait.Seconds(0.3f);
            Fonte.PlayOneShot(Game.Resources.LoadClip(SomLampada));
            Acende(lampada, true);
            yield return Wait.Seconds(1f);
            Acende(lampada, false);
            cont++;
        }
        yield return Wait.Seconds(0.4f);
        PodeClicar = true;
    }

    public void CliqueCor(int id)
    {
        if (!PodeClicar || !Enabled || id < 0 || id >= Lista.Count) return;
        StartRoutine(Clique(id));
    }

    private IEnumerator<Wait> Clique(int id)
    {
        // Shut for 0.6 seconds, so taps are taken one at a time and in order.
        PodeClicar = false;
        Acende(id, true);
        listaPlayer.Add(id);
        Fonte.PlayOneShot(Game.Resources.LoadClip(SomLampada));
        yield return Wait.Seconds(0.3f);
        Acende(id, false);
        yield return Wait.Seconds(0.3f);
        // The attempt is judged only at full length: a wrong first tap of three shows after the
        // third.
        if (listaPlayer.Count < listaRodada.Count)
        {
            PodeClicar = true;
            yield break;
        }
        if (verificaErro())
        {
            ApagaTodas();
            yield return Wait.Seconds(0.1f);
            listaPlayer = new List<int>();
            // The same sequence replays from its first lamp; Rodada is untouched, so a mistake
            // costs no round.
            cont = 0;
            Fonte.PlayOneShot(Game.Resources.LoadClip(SomErro));
            yield return Wait.Seconds(1f);
            yield return Wait.Run(TocaSequencia());
            yield break;
        }
        Rodada++;
        // Rodada at 1 or 2 brings another lamp; at 3 the panel is solved.
        if (Rodada < Rodadas)
        {
            ApagaTodas();
            yield return Wait.Seconds(0.1f);
            Fonte.PlayOneShot(Game.Resources.LoadClip(SomAcerto));
            yield return Wait.Seconds(1f);
            cont = 0;
            ColocaRodada();
            yield break;
        }
        Fonte.PlayOneShot(Game.Resources.LoadClip(SomAcerto));
        yield return Wait.Seconds(1f);
        GB_ControlePrincipal.Instancia(Game)?.TerminouGameGenius();
    }

    /// <summary>True when any lamp of the attempt differs from the sequence at its place.</summary>
    public bool verificaErro()
    {
        // Sequence 2, 0 against attempt 2, 1 differs at index 1 and gives true.
        for (int i = 0; i < listaPlayer.Count; i++)
            if (i >= listaRodada.Count || listaPlayer[i] != listaRodada[i]) return true;
        return false;
    }

    private void Acende(int i, bool aceso)
    {
        if (Lista.ElementAtOrDefault(i)?.ObjCor is { IsAlive: true } lampada) lampada.Color = aceso ? Aceso : Apagado;
    }

    private void ApagaTodas()
    {
        for (int i = 0; i < Lista.Count; i++) Acende(i, false);
    }
}
