using App.Common.Language;
using App.GreenAdventure.Progress;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.World;

/// <summary>
/// The loading screen after the video: the world with its caption and a bar that follows the
/// world's load, or, after the final video, the closing caption and the way back to the main menu.
/// </summary>
public sealed class GB_Loading : Component
{
    public const string MenuLogado = "menuLogado";

    public static Texto3 Abertura => new(GB_Infos.MensagemLoading, "Please wait... we are getting everything ready for our adventure.",
        "Espera... estamos preparando todo para nuestra aventura.");
    public static Texto3 Final => new(GB_Infos.MensagemLoadingFinal, "Well done... we have completed our mission.",
        "Felicidades... completamos nuestra misión.");

    public Image? Barra;
    public Label? CampoTexto;
    public string cena = "";

    private bool _comecou;

    protected override void OnEnable()
    {
        if (_comecou) return;
        _comecou = true;
        bool final = GB_Infos.VideoFinal;
        GB_Infos.VideoFinal = false;
        if (CampoTexto != null) CampoTexto.Text = (final ? Final : Abertura).Atual;
        cena = final ? MenuLogado : GB_ControlePrincipal.Cena;
        // The way back to the menu replaces every scene, the world beneath included.
        StartRoutine(Carrega(new CargaDeCena(cena, final ? LoadMode.Single : LoadMode.Additive)));
    }

    private IEnumerator<Wait> Carrega(CargaDeCena carga)
    {
        yield return Wait.Seconds(2);
        var carregando = StartRoutine(carga.Carrega(Game));
        while (!carregando.IsFinished)
        {
            if (Barra != null) Barra.FillAmount = Math.Clamp(carga.Progresso / 0.9f, 0, 1);
            yield return Wait.Frame;
        }
        if (Barra != null) Barra.FillAmount = 1;
        if (carga.Modo == LoadMode.Additive && Game.Scenes.IsLoaded(GB_ControlePrincipal.CenaVideo)) Game.Scenes.Unload(GB_ControlePrincipal.CenaVideo);
    }
}
