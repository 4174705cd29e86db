using System.Globalization;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 4: four word pictures cut in three, one piece of each already in its frame; the child
/// drags the other eight from the tray into place and hears each word when its picture is whole.
/// </summary>
public sealed class GB_Dic_4 : GB_Ditado
{
    public const int PecasPorPalavra = 3;
    public const float Assentar = 0.1f;

    /// <summary>Builds one loose piece: a raw image that goes home when let go.</summary>
    public Action<SceneObject>? PrefabImg;
    public SceneObject? BoxImgs;
    public List<Infos_LVGB_Dic_Game4> Lista = [];
    public List<SceneObject> guardaObj = [];

    protected override int Registros => Lista.Count;

    public static string Nome(string palavra, int peca) => palavra + "_" + peca.ToString(CultureInfo.InvariantCulture);

    protected override bool SemRepeticao => true;

    protected override void Comeca()
    {
        foreach (var r in Lista)
        {
            RandomizarSortNum(PecasPorPalavra);
            Log.Info(">>" + SortNum[0] + " name " + Nome(r.StrImg, SortNum[0]));
            PecasDeArrastar.Acende(r.BoxResposta?.Children.FirstOrDefault(c => c.Name == Nome(r.StrImg, SortNum[0])));
            r.QuantidadeEncaixada = 1;
            for (int k = 1; k < PecasPorPalavra; k++)
            {
                var nome = Nome(r.StrImg, SortNum[k]);
                var peca = Game.Instantiate(nome, PrefabImg ?? (_ => { }), BoxImgs, isInterface: true);
                if (SortNum[k] < r.Pecas.Length) Mostra(peca, r.Pecas[SortNum[k]]);
                PecasDeArrastar.Peca(peca).EventoSoltar.AddListener(testarAcerto, nameof(testarAcerto));
                peca.Name = nome;
                guardaObj.Add(peca);
            }
        }
        // One settling for the whole tray, once every word's pieces are in it.
        StartRoutine(Assenta());
    }

    private IEnumerator<Wait> Assenta()
    {
        yield return Wait.Seconds(Assentar);
        if (BoxImgs?.Get<HorizontalLayoutGroup>() is { } fila) fila.Enabled = false;
        RandomizarGO(guardaObj);
        LiberaExercicio = true;
    }

    /// <summary>After a whole word the tray takes drops again.</summary>
    protected override void MontaRodada() => LiberaExercicio = true;

    public void testarAcerto()
    {
        if (PecasDeArrastar.Queda() is not ({ } lugar, { } peca) || !Toma(peca.Name)) return;
        if (lugar.Name != peca.Name)
        {
            Julga(false);
            return;
        }
        Destroy(peca);
        PecasDeArrastar.Acende(lugar);
        var palavra = lugar.Name.Split('_')[0];
        bool achou = false;
        foreach (var r in Lista.Where(r => r.StrImg == palavra))
        {
            achou = true;
            if (r.QuantidadeEncaixada++ == PecasPorPalavra - 1) Julga(true, r.Audio);
            else StartRoutine(TocarSomEncaixe());
        }
        // A place of no word's name would leave the gate shut for good.
        if (!achou) LiberaExercicio = true;
    }
}
