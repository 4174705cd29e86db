/*
 * Runs a tap quiz in rounds. MontaRodada puts the record's sprite on the button images, switches
 * on that record's own scene group and opens the answers, while TrocaFundo swaps the backdrop a
 * moment later. A tap reaches CliqueResp with an id that is compared with the record's NumResp,
 * and AoGanharRodada switches the group off again.
 */
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 10: the child taps the right thing in a scene; the word sounds on the right tap.</summary>
public sealed class GB_Cha_10 : GB_Desafio
{
    public const string Pasta = "Didaticos_LVGB/Challenge/Lesson10/Imagens/";
    public const float AtrasoDoFundo = 0.2f;

    public SceneObject? BoxBotoes;
    public List<Infos_LVGB_Cha_Game10> Lista = [];

    protected override int Registros => Lista.Count;

    protected override bool DesligaEntrada => false;

    public static string Fundo(string pasta) => Pasta + pasta + "/Background";

    protected override bool SemRepeticao => true;

    protected override void MontaRodada()
    {
        var r = Lista[Registro];
        foreach (var filho in BoxBotoes?.Children ?? [])
            if (filho.Get<Image>() is { } img)
            {
                img.Sprite = r.ImgBotao;
                img.SetNativeSize();
            }
        r.BoxRodada?.SetActive(true);
        LiberaExercicio = true;
        StartRoutine(TrocaFundo(r.StrPasta));
    }

    /// <summary>
    /// Runs as a routine, so taps are already open while the old backdrop still shows. If no
    /// backdrop object or raw image is found, no texture is loaded.
    /// </summary>
    private IEnumerator<Wait> TrocaFundo(string pasta)
    {
        yield return Wait.Seconds(AtrasoDoFundo);
        if (Game.FindIncludingInactive(GB_InfosDidaticos.BackgroundGame)?.Get<RawImage>() is { } tela)
            tela.Texture = Game.Resources.LoadTexture(Fundo(pasta));
    }

    public void CliqueResp(int id)
    {
        if (!Toma(id.ToString(System.Globalization.CultureInfo.InvariantCulture))) return;
        var r = Lista[Registro];
        bool certo = id == r.NumResp;
        // The answer object is revealed before the verdict, and only for the matching id; a wrong
        // tap leaves it as it was.
        if (certo) r.Resposta?.SetActive(true);
        Julga(certo, r.Audio);
    }

    protected override void AoGanharRodada() => Lista[Registro].BoxRodada?.SetActive(false);
}
