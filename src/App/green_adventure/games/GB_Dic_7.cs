using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 7: the three objects of a screen are named one by one in random order, and the child
/// drags each onto the place of its name; a second later the screen's blurred picture goes behind.
/// </summary>
public sealed class GB_Dic_7 : GB_Ditado
{
    public const int Objetos = 3;
    public const float AtrasoDoFundo = 1f;
    public const string FundoDaTela1 = "Didaticos_LVGB/Dictation/Lesson7/Imagens/Tela 1/BackgroundDesfocado";
    public const string FundoDaTela2 = "Didaticos_LVGB/Dictation/Lesson7/Imagens/Tela 2/BackgroundDesfocado";

    public List<Infos_LVGB_Dic_Game7> Lista = [];
    public int contAcerto;

    protected override int Registros => Lista.Count;

    private int Pedido => SortNum[contAcerto];

    protected override void MontaRodada()
    {
        RandomizarSortNum(Objetos);
        var r = Lista[Registro];
        r.BoxRodada?.SetActive(true);
        Pergunta(r.Audio[Pedido]);
        StartRoutine(TrocaFundo(Registro == 0 ? FundoDaTela1 : FundoDaTela2));
    }

    private IEnumerator<Wait> TrocaFundo(string caminho)
    {
        yield return Wait.Seconds(AtrasoDoFundo);
        if (Game.FindIncludingInactive(GB_InfosDidaticos.BackgroundGame)?.Get<RawImage>() is { } tela)
            tela.Texture = Game.Resources.Has(caminho) ? Game.Resources.LoadTexture(caminho) : null;
    }

    public void TestarAcerto()
    {
        if (PecasDeArrastar.Queda() is not ({ } lugar, { } objeto) || !Toma(objeto.Name)) return;
        var r = Lista[Registro];
        // Only the object just named counts, and only on its own place.
        if (objeto.Name != r.Objetos[Pedido].Name || lugar.Name != objeto.Name)
        {
            Julga(false);
            return;
        }
        PecasDeArrastar.Acende(lugar);
        Destroy(objeto);
        contAcerto++;
        if (contAcerto == Objetos) Julga(true);
        else Pergunta(r.Audio[Pedido]);
    }

    protected override void AoGanharRodada()
    {
        Lista[Registro].BoxRodada?.SetActive(false);
        contAcerto = 0;
    }
}
