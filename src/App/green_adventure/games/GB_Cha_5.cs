/*
 * Builds six picture buttons for a round from a prefab, in shuffled order over two rows, and then
 * asks the record's word. Each button hands itself to testarAcerto, which judges it by its
 * sprite's name. AoGanharRodada destroys the buttons, since MontaRodada instantiates a new set
 * each time.
 */
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 5: the child picks the named picture of six, three in each row.</summary>
public sealed class GB_Cha_5 : GB_Desafio
{
    public const string BtnImg = "Didaticos_LVGB/Challenge/Lesson5/Prefabs/BtnImg";
    public const int Escolhas = 6;

    public SceneObject?[] BoxSuperiorInferior = new SceneObject?[2];
    public SceneObject? ImgPrincipal;
    public List<Infos_LVGB_Cha_Game5> Lista = [];

    protected override int Registros => Lista.Count;

    protected override void MontaRodada()
    {
        LiberaExercicio = false;
        RandomizarSortNum(Escolhas);
        var r = Lista[Registro];
        if (r.ImgPrincipal != null) Mostra(ImgPrincipal, r.ImgPrincipal);
        for (int i = 0; i < Escolhas; i++)
        {
            // Slots 0 to 2 go to the first row and 3 to 5 to the second.
            var botao = Game.Resources.Instantiate(BtnImg, BoxSuperiorInferior[i < 3 ? 0 : 1]);
            var sprite = r.ImagensRodada[SortNum[i]];
            botao.Name = BtnImg[(BtnImg.LastIndexOf('/') + 1)..] + "_" + sprite.Name;
            if (botao.Get<Image>() is { } img)
            {
                img.Sprite = sprite;
                img.SetNativeSize();
            }
            // The button is declared inside the loop, so each listener keeps its own one.
            botao.Get<Button>()?.OnClick.AddListener(() => testarAcerto(botao), nameof(testarAcerto));
        }
        Pergunta(r.Audio!);
    }

    public void testarAcerto(SceneObject obj)
    {
        if (!Toma(obj.Name)) return;
        // Entry 0 of ImagensRodada is the right picture wherever the shuffle put it, so the sprite
        // names within a record must differ from that entry's.
        Julga(obj.Get<Image>()?.Sprite?.Name == Lista[Registro].ImagensRodada[0].Name);
    }

    protected override void AoGanharRodada()
    {
        // ToList copies the children first, so destroying them cannot disturb the walk.
        foreach (var linha in BoxSuperiorInferior)
            foreach (var filho in linha?.Children.ToList() ?? []) Destroy(filho);
    }
}
