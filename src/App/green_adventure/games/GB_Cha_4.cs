using Engine;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 4: in each of three scenes the child hears an item's word and drags the item onto its
/// place; the second word follows the fit sound. A wrong drop gives answers back while its clip sounds.
/// </summary>
public sealed class GB_Cha_4 : GB_Desafio
{
    public const int Itens = 2;

    public List<Infos_LVGB_Cha_Game4> Lista = [];
    public int contAcerto;

    protected override int Registros => Lista.Count;

    private InfosRodada_Cha_Game4 Pedido => Lista[Registro].ListaRodada[SortNum[contAcerto]];

    protected override void MontaRodada()
    {
        RandomizarSortNum(Itens);
        Lista[Registro].BoxRodada?.SetActive(true);
        Pergunta(Pedido.Audio!);
    }

    public void TestarAcerto()
    {
        if (PecasDeArrastar.Queda() is not ({ } lugar, { } item) || !Toma(item.Name)) return;
        // Its own place is wrong while the other item is asked.
        if (lugar.Name != item.Name || item.Name != Pedido.StrImg)
        {
            Toca(Game.Resources.LoadClip(SomErro));
            LiberaExercicio = true;
            Entrada(true);
            return;
        }
        Destroy(item);
        PecasDeArrastar.Acende(lugar);
        contAcerto++;
        if (contAcerto == Itens) Julga(true);
        else StartRoutine(Encaixa());
    }

    private IEnumerator<Wait> Encaixa()
    {
        Entrada(false);
        yield return Toca(Game.Resources.LoadClip(SomEncaixe));
        Pergunta(Pedido.Audio!);
    }

    protected override void AoGanharRodada()
    {
        Lista[Registro].BoxRodada?.SetActive(false);
        contAcerto = 0;
    }
}
