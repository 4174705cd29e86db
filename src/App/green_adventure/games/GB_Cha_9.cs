using System.Globalization;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 9: the child hears a word and, within five seconds, drops its picture into the
/// vegetable or the fruit basket. A drop after the time ran out is wrong, and the count starts again.
/// </summary>
public sealed class GB_Cha_9 : GB_Desafio
{
    public const string Verdura = "Verdura";
    public const string Fruta = "Fruta";
    public const int Segundos = 5;

    public SceneObject? ImgPrincipal;
    public Label? CampoCronometro;
    public List<Infos_LVGB_Cha_Game9> Lista = [];
    public int tempo = Segundos;
    public bool acabouTempo;
    public bool acertou;
    public bool pauseTempo;

    protected override int Registros => Lista.Count;

    protected override bool SemRepeticao => true;

    protected override void MontaRodada()
    {
        tempo = Segundos;
        acabouTempo = false;
        var r = Lista[Registro];
        if (r.ImgRodada != null) Mostra(ImgPrincipal, r.ImgRodada);
        ImgPrincipal?.SetActive(true);
        Entrada(true);
        LiberaExercicio = true;
        ChamaTocarSom();
    }

    /// <summary>The word again; once the time has run out, a fresh five seconds with it.</summary>
    public void ChamaTocarSom()
    {
        if (!LiberaExercicio || Registros == 0) return;
        LiberaExercicio = false;
        if (tempo == 0)
        {
            acabouTempo = false;
            tempo = Segundos;
        }
        if (tempo == Segundos)
        {
            pauseTempo = false;
            // At most one countdown runs.
            StopAllRoutines();
            StartRoutine(Cronometro());
        }
        StartRoutine(DizPalavra(Lista[Registro]));
    }

    private IEnumerator<Wait> DizPalavra(Infos_LVGB_Cha_Game9 r)
    {
        if (r.Audio != null) yield return Toca(r.Audio);
        LiberaExercicio = true;
    }

    private IEnumerator<Wait> Cronometro()
    {
        MostraTempo();
        while (tempo != 0)
        {
            yield return Wait.Seconds(1);
            if (!pauseTempo) tempo--;
            MostraTempo();
        }
        acabouTempo = true;
    }

    private void MostraTempo()
    {
        if (CampoCronometro != null) CampoCronometro.Text = tempo.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The picture's drop, judged whenever it comes: a basket's kind is the part of its name after the first "_".</summary>
    public void TestarAcerto()
    {
        if (GB_InfosDidaticos.ColisorAndObjeto[0] is not { } cesta) return;
        pauseTempo = true;
        var partes = cesta.Name.Split('_');
        var tipo = partes.Length > 1 ? partes[1] : "";
        acertou = !acabouTempo && tipo == (Lista[Registro].Verdura ? Verdura : Fruta);
        Log.Info($"{cesta.Name}: {(acertou ? "right" : acabouTempo ? "too late" : "wrong")}");
        if (acertou) ImgPrincipal?.SetActive(false);
        Julga(acertou);
    }

    protected override void AposErro()
    {
        pauseTempo = false;
        if (acabouTempo) ChamaTocarSom();
    }
}
